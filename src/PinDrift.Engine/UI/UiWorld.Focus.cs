namespace PinDrift.Engine.UI;

/// <summary>
/// Keyboard navigation of the buttons on screen: Tab, Down or Right moves the focus to the next
/// button that could be clicked now, Shift+Tab, Up or Left to the previous one (in drawing order,
/// wrapping round), and Enter or Space clicks the focused button. A canvas that captures the focus
/// (a dialog) keeps navigation among its own buttons while it shows any. A press of the pointer ends
/// keyboard navigation: the focus goes.
/// </summary>
internal sealed partial class UiWorld
{
    private readonly List<Button> focusable = new();
    private Button? focusedButton;

    /// <summary>The button that has the keyboard focus, if any.</summary>
    public Button? FocusedButton
    {
        get => focusedButton;
        set
        {
            var before = focusedButton;
            focusedButton = value;
            before?.RefreshState();
            value?.RefreshState();
        }
    }

    private void DeliverKeyboardNavigation(InputState input, int width, int height)
    {
        // A button that only stops taking clicks for a moment (a gear while it turns) keeps the focus.
        if (focusedButton is { } held && !held.IsActiveAndEnabled) FocusedButton = null;
        int step = NavigationStep(input);
        if (step != 0) MoveFocus(step, width, height);
        else if (focusedButton is { } button && FocusedField is null && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))) button.Click();
        input.SpaceTakenByUi = focusedButton is not null;
    }

    private static int NavigationStep(InputState input)
    {
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab)) return shift ? -1 : 1;
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Right)) return 1;
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Left)) return -1;
        return 0;
    }

    private void MoveFocus(int step, int width, int height)
    {
        CollectFocusable(width, height);
        if (focusable.Count == 0)
        {
            FocusedButton = null;
            return;
        }
        int at = focusedButton is null ? -1 : focusable.IndexOf(focusedButton);
        int next = at < 0 ? (step > 0 ? 0 : focusable.Count - 1) : (at + step + focusable.Count) % focusable.Count;
        FocusedButton = focusable[next];
    }

    /// <summary>The buttons a click would reach now, in drawing order, narrowed to the topmost dialog that has some.</summary>
    private void CollectFocusable(int width, int height)
    {
        Build(width, height);
        focusable.Clear();
        Canvas? dialog = null;
        for (int i = 0; i < nodeCount; i++)
        {
            ref readonly var node = ref nodes[i];
            if (!node.BlocksRaycasts || node.Alpha <= 0f || !node.Graphic.RaycastTarget) continue;
            if (node.Graphic.SceneObject.GetComponentInParent<Button>() is not { } button || !CanTakeFocus(button) || focusable.Contains(button)) continue;
            if (CapturingCanvasOf(button) is { } capturing && (dialog is null || capturing.SortingOrder >= dialog.SortingOrder))
            {
                if (capturing != dialog) focusable.Clear();
                dialog = capturing;
            }
            else if (dialog is not null) continue;
            focusable.Add(button);
        }
    }

    private static bool CanTakeFocus(Button button) => !button.IsDestroyed && button.Navigable && button.IsInteractable;

    private static Canvas? CapturingCanvasOf(Button button)
    {
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { CapturesFocus: true } canvas) return canvas;
        return null;
    }
}
