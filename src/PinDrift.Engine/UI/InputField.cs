using System.Text;

namespace PinDrift.Engine.UI;

/// <summary>
/// A one-line text entry. A click on it gives it the keyboard; typed characters are added to
/// <see cref="Text"/> (up to <see cref="CharacterLimit"/>), Backspace removes the last one (repeating
/// while held), Enter or Escape or a press anywhere else ends the edit. It shows its text in
/// <see cref="TextComponent"/> with a blinking caret while it has the keyboard, and
/// <see cref="Placeholder"/> while the text is empty. Typing works on real time, so also while paused.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    private const double CaretBlinkSeconds = 0.53;
    private const double RepeatDelaySeconds = 0.5;
    private const double RepeatEverySeconds = 0.05;

    private string text = "";
    private double focusedAt, nextBackspaceAt;

    /// <summary>Raised whenever the text changes, with the new text.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised when an edit ends (Enter, Escape, a press elsewhere, or <see cref="Unfocus"/>), with the text.</summary>
    public event Action<string>? OnEndEdit;

    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (usually a dimmer text).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => SceneObject.Runtime.Rendering.Ui.FocusedField == this;

    public string Text
    {
        get => text;
        set => SetText(value ?? "");
    }

    /// <summary>Gives the field the keyboard (taking it from any other field).</summary>
    public void Focus()
    {
        var world = SceneObject.Runtime.Rendering.Ui;
        if (world.FocusedField == this) return;
        world.FocusedField?.Unfocus();
        world.FocusedField = this;
        focusedAt = SceneObject.Runtime.Time.RealTimeSinceStartup;
        nextBackspaceAt = 0;
    }

    public void Unfocus()
    {
        var world = SceneObject.Runtime.Rendering.Ui;
        if (world.FocusedField != this) return;
        world.FocusedField = null;
        if (TextComponent is { } shown) shown.CaretVisible = false;
        OnEndEdit?.Invoke(text);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (Interactable && CanvasGroup.AllowsInteraction(Transform)) Focus();
    }

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        if (IsFocused) Edit(SceneObject.Runtime.Input, SceneObject.Runtime.Time.RealTimeSinceStartup);
        Show();
    }

    protected override void OnDisable() => Unfocus();

    private void Edit(InputState input, double now)
    {
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
        {
            Unfocus();
            return;
        }
        var typed = input.TypedCharacters;
        string edited = text;
        if (typed.Length > 0)
        {
            var builder = new StringBuilder(text);
            foreach (int codepoint in typed)
                if (codepoint >= 32 && codepoint != 127 && Rune.IsValid(codepoint)) builder.Append(char.ConvertFromUtf32(codepoint));
            edited = builder.ToString();
        }
        if (input.GetKeyDown(Key.Backspace) || (input.GetKey(Key.Backspace) && nextBackspaceAt > 0 && now >= nextBackspaceAt))
        {
            nextBackspaceAt = now + (input.GetKeyDown(Key.Backspace) ? RepeatDelaySeconds : RepeatEverySeconds);
            edited = WithoutLastCharacter(edited);
        }
        else if (!input.GetKey(Key.Backspace)) nextBackspaceAt = 0;
        SetText(edited);
    }

    private void SetText(string value)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) return;
        text = value;
        OnValueChanged?.Invoke(text);
        Show();
    }

    private void Show()
    {
        if (TextComponent is { } shown)
        {
            // What was typed is shown as typed, tags included.
            shown.RichText = false;
            shown.Content = text;
            shown.CaretVisible = IsActiveAndEnabled && IsFocused && (SceneObject.Runtime.Time.RealTimeSinceStartup - focusedAt) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        }
        if (Placeholder is { } placeholder) placeholder.Enabled = text.Length == 0;
    }

    private static string WithoutLastCharacter(string value)
    {
        if (value.Length == 0) return value;
        int cut = value.Length >= 2 && char.IsLowSurrogate(value[^1]) && char.IsHighSurrogate(value[^2]) ? 2 : 1;
        return value[..^cut];
    }
}
