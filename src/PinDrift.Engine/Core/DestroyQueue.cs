namespace PinDrift.Engine;

/// <summary>Objects and components marked for destruction, destroyed together at the end of the frame.</summary>
internal sealed class DestroyQueue
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();

    public void Enqueue(SceneObject sceneObject)
    {
        if (sceneObject.MarkedForDestroy) return;
        sceneObject.MarkedForDestroy = true;
        objects.Add(sceneObject);
    }

    public void Enqueue(Component component)
    {
        if (!components.Contains(component)) components.Add(component);
    }

    public void Process()
    {
        // OnDestroy may mark more; loop until the frame's work is done.
        while (components.Count > 0 || objects.Count > 0)
        {
            for (int i = 0; i < components.Count; i++) components[i].DestroyNow();
            components.Clear();
            for (int i = 0; i < objects.Count; i++) objects[i].DestroyNow();
            objects.Clear();
        }
    }
}
