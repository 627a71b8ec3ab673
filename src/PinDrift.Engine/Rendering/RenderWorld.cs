using PinDrift.Engine.UI;

namespace PinDrift.Engine;

/// <summary>
/// The renderers and cameras that are active and enabled, and the sorting layers. Once a frame the
/// frame loop asks it to collect the draw list: renderers advance (trails, particles) and submit in
/// the order they joined; the list is then sorted. Leaving is O(1): the slot is emptied and the list
/// closed up, keeping the order, at the next collect. The UI canvases are collected after the world.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = new();
    private Renderer?[] renderers = new Renderer?[64];
    private int slotCount;
    private int emptySlots;

    public SortingLayerRegistry SortingLayers { get; } = new();

    internal UiWorld Ui { get; } = new();

    /// <summary>The room the frame's UI lists are made with (see <see cref="UiDrawCapacity"/>); none is reserved by default.</summary>
    public UiDrawCapacity UiCapacity { get; set; }

    public int RendererCount => slotCount - emptySlots;

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
                if (camera.CompareTag(Camera.MainCameraTag)) return camera;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> renderers at once, so that switching on objects built
    /// earlier (pooled copies) never grows the slots on the frame they join.
    /// </summary>
    public void EnsureRendererCapacity(int count)
    {
        if (renderers.Length < count) Array.Resize(ref renderers, count);
    }

    internal void Add(Renderer renderer)
    {
        if (renderer.WorldSlot >= 0) return;
        if (slotCount == renderers.Length)
        {
            CloseUp();
            if (slotCount == renderers.Length) Array.Resize(ref renderers, renderers.Length * 2);
        }
        renderer.WorldSlot = slotCount;
        renderers[slotCount++] = renderer;
    }

    internal void Remove(Renderer renderer)
    {
        int slot = renderer.WorldSlot;
        if (slot < 0 || slot >= slotCount || renderers[slot] != renderer) return;
        renderers[slot] = null;
        renderer.WorldSlot = -1;
        emptySlots++;
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Fills the window's draw list with the frame as laid out for the game's <paramref name="area"/> of it.</summary>
    internal void Collect(DrawList drawList, int windowWidth, in Letterbox.Area area)
    {
        int width = area.Width, height = area.Height;
        // Pointer events first, so that what a click changes shows in this frame's drawing.
        Ui.DeliverPointerEvents(width, height);
        drawList.Ui.Reserve(UiCapacity);
        drawList.Clear(windowWidth, height, area);
        if (MainCamera is { } camera) drawList.SetCamera(camera.ToDrawCamera());
        CloseUp();
        for (int i = 0; i < slotCount; i++)
        {
            var renderer = renderers[i]!;
            renderer.Advance(renderer.SceneObject.Runtime.Time);
            renderer.Submit(drawList, renderer.ResolveLayerOrder(SortingLayers));
        }
        drawList.Sort();
        Ui.Submit(drawList.Ui, width, height);
        drawList.Ui.AddBars(windowWidth, height);
    }

    private void CloseUp()
    {
        if (emptySlots == 0) return;
        int kept = 0;
        for (int i = 0; i < slotCount; i++)
        {
            var renderer = renderers[i];
            if (renderer is null) continue;
            renderer.WorldSlot = kept;
            renderers[kept++] = renderer;
        }
        Array.Clear(renderers, kept, slotCount - kept);
        slotCount = kept;
        emptySlots = 0;
    }
}
