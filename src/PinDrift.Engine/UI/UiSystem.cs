using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>The current runtime's UI, asked the familiar way: is a finger over a UI element?</summary>
public static class UiSystem
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>
    /// Whether the finger of this frame's touch list with <paramref name="fingerId"/> lies over a graphic
    /// that catches the pointer (see <see cref="IsPointerOverUi(Vector2)"/>); false for a finger not touching.
    /// </summary>
    public static bool IsPointerOverUi(int fingerId)
    {
        var input = Runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == fingerId) return IsPointerOverUi(touch.Position);
        }
        return false;
    }

    /// <summary>
    /// Whether a graphic with <see cref="Graphic.RaycastTarget"/> covers the screen point, inside its
    /// clip, under no canvas group that lets raycasts through or is faded to alpha 0.
    /// </summary>
    public static bool IsPointerOverUi(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>The topmost graphic that catches the pointer at the screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPosition)
    {
        var runtime = Runtime;
        return runtime.Rendering.Ui.Raycast(screenPosition, runtime.Screen.Width, runtime.Screen.Height);
    }

    /// <summary>The input field that has the keyboard, if any (the game may ignore its own keys meanwhile).</summary>
    public static InputField? FocusedInputField => Runtime.Rendering.Ui.FocusedField;

    /// <summary>The button that has the keyboard focus, if any; while one has it, Space presses it and holds no finger.</summary>
    public static Button? FocusedButton => Runtime.Rendering.Ui.FocusedButton;

    /// <summary>Gives the keyboard focus to <paramref name="button"/> (null: to nothing).</summary>
    public static void Focus(Button? button) => Runtime.Rendering.Ui.FocusedButton = button;
}
