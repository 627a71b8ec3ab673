using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>A graphic as the walk of its canvas found it: its rectangle, the groups' alpha and raycast setting, its clip.</summary>
internal readonly record struct UiNode(Graphic Graphic, Rect Rect, float Alpha, bool BlocksRaycasts, UiClip Clip);

/// <summary>
/// The runtime's canvases and the flattened list of what they show. Each pass (drawing, a raycast)
/// walks the canvases in sorting order, lays out their rect transforms top-down and lists the
/// graphics in drawing order with the alpha, raycast setting and clip they inherit. The walk reads
/// the hierarchy as it is at that moment, so a panel shown in the same frame is seen at once; it
/// reuses its arrays, so it allocates nothing once grown.
/// </summary>
internal sealed partial class UiWorld
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private UiNode[] nodes = new UiNode[64];
    private int nodeCount;

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? FocusedField { get; set; }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays out the canvases for the screen and draws their graphics into <paramref name="drawList"/>.</summary>
    internal void Submit(UiDrawList drawList, int screenWidth, int screenHeight)
    {
        Build(screenWidth, screenHeight);
        for (int i = 0; i < nodeCount; i++) nodes[i].Graphic.Submit(drawList, nodes[i]);
    }

    /// <summary>The topmost graphic that catches the pointer at <paramref name="screenPoint"/>, or null.</summary>
    internal Graphic? Raycast(Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        Build(screenWidth, screenHeight);
        for (int i = nodeCount - 1; i >= 0; i--)
        {
            ref readonly var node = ref nodes[i];
            if (!node.Graphic.RaycastTarget || !node.BlocksRaycasts || node.Alpha <= 0f || !node.Clip.Contains(screenPoint)) continue;
            if (node.Graphic.RectTransform.ContainsScreenPoint(screenPoint, node.Rect)) return node.Graphic;
        }
        return null;
    }

    private void Build(int screenWidth, int screenHeight)
    {
        nodeCount = 0;
        drawOrder.Clear();
        foreach (var canvas in canvases)
        {
            canvas.Drive(screenWidth, screenHeight);
            if (canvas.DrawsOnItsOwn) InsertByOrder(canvas);
        }
        foreach (var canvas in drawOrder)
        {
            var rect = canvas.RectTransform;
            var parentRect = canvas.IsRootCanvas ? default : rect.ParentRect();
            rect.Layout(parentRect);
            var state = canvas.IsRootCanvas ? WalkState.Open : WalkState.Above(canvas.Transform);
            Visit(canvas.SceneObject, rect.ComputeRect(parentRect), state);
        }
    }

    /// <summary>Stable insertion by sorting order: equal orders keep the order the canvases were enabled in.</summary>
    private void InsertByOrder(Canvas canvas)
    {
        int at = drawOrder.Count;
        while (at > 0 && drawOrder[at - 1].SortingOrder > canvas.SortingOrder) at--;
        drawOrder.Insert(at, canvas);
    }

    private void Visit(SceneObject sceneObject, in Rect rect, WalkState state)
    {
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) state = state.Under(group);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic) AddNode(new UiNode(graphic, rect, state.Alpha, state.BlocksRaycasts, state.Clip));
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ScrollView { Enabled: true, IsDestroyed: false })
                state = state with { Clip = state.Clip.Intersect(Rect.Bounds(sceneObject.Transform.WorldMatrix, rect)) };

        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            if (child.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true }) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null)
            {
                Visit(child, default, state);
                continue;
            }
            childRect.Layout(rect);
            Visit(child, childRect.ComputeRect(rect), state);
        }
    }

    private void AddNode(in UiNode node)
    {
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        nodes[nodeCount++] = node;
    }

    private readonly record struct WalkState(float Alpha, bool BlocksRaycasts, UiClip Clip)
    {
        public static readonly WalkState Open = new(1f, true, UiClip.None);

        public WalkState Under(CanvasGroup group) => new(Alpha * group.Alpha, BlocksRaycasts && group.BlocksRaycasts, Clip);

        /// <summary>What a canvas drawn on its own inherits from the groups and scroll views above it.</summary>
        public static WalkState Above(Transform transform)
        {
            var state = Open;
            for (var t = transform.Parent; t is not null; t = t.Parent)
            {
                var components = t.SceneObject.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) state = state.Under(group);
                    else if (components[i] is ScrollView { Enabled: true, IsDestroyed: false } scroll)
                        state = state with { Clip = state.Clip.Intersect(scroll.Viewport.ScreenRect) };
                }
            }
            return state;
        }
    }
}
