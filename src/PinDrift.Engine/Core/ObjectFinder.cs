/*
 * Walks scene hierarchies from their root objects downwards, testing an object before its
 * children. Search stops at the first match and passes it back up through the recursion, while
 * Collect hands one shared list down it and visits the remaining branches too. Both leave out an
 * object that is inactive or marked for destruction, together with everything below it.
 */
namespace PinDrift.Engine;

/// <summary>Searches the loaded scenes for components on active objects, in load order, depth first.</summary>
public static class ObjectFinder
{
    /// <summary>
    /// Needs a current runtime: EngineRuntime.Current throws when none has been made current.
    /// </summary>
    public static T? FindFirstObjectOfType<T>() where T : class => FindFirstObjectOfType<T>(EngineRuntime.Current);

    public static T? FindFirstObjectOfType<T>(EngineRuntime runtime) where T : class
    {
        // By index: the scene list's enumerator would be a new object on every search.
        var scenes = runtime.Scenes;
        for (int s = 0; s <= scenes.LoadedCount; s++)
        {
            var roots = scenes.GetLoadedScene(s).RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = Search<T>(roots[i]);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Makes a new list on each call, and returns it empty rather than null when nothing matches.
    /// </summary>
    public static List<T> FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects) Collect(root, results);
        return results;
    }

    private static T? Search<T>(SceneObject sceneObject) where T : class
    {
        // ActiveSelf is enough because the walk starts at a root and never goes below an inactive
        // parent. Marked objects stay in the scene until the destroy queue runs, so they are
        // skipped here explicitly.
        if (!sceneObject.ActiveSelf || sceneObject.MarkedForDestroy) return null;
        var own = sceneObject.GetComponent<T>();
        if (own is not null) return own;
        var transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = Search<T>(transform.GetChild(i).SceneObject);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect<T>(SceneObject sceneObject, List<T> results) where T : class
    {
        if (!sceneObject.ActiveSelf || sceneObject.MarkedForDestroy) return;
        sceneObject.GetComponents(results);
        var transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).SceneObject, results);
    }
}
