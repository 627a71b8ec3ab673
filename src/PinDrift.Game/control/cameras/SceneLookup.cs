using PinDrift.Engine;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// The first active component of type <typeparamref name="T"/> (usually an interface a manager
/// implements) in the loaded scenes, kept while it stays alive, active and in the current runtime,
/// and searched for again otherwise. Null while the scenes hold none.
/// </summary>
internal sealed class SceneLookup<T> where T : class
{
    private T? found;

    public T? Find()
    {
        if (found is Component component && component.IsActiveAndEnabled && component.SceneObject.Runtime == EngineRuntime.Current)
            return found;
        found = ObjectFinder.FindFirstObjectOfType<T>();
        return found;
    }
}
