using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;
using PinDrift.Game.Session;

namespace PinDrift.Game.UI.Menu;

/// <summary>
/// The main menu's two columns of buttons beside the start screen. On the menu's first frame the left
/// column slides in at 0, 0.1, 0.2 s and the right one at 0.05, 0.15, 0.25 s, 0.2 s each; when the run
/// starts they all slide out again. The buttons of dialogs not yet built stay unavailable; the revive-token
/// button shows only while the remote value "tokens_enabled" is true.
/// </summary>
public sealed class MenuButtons : GameBehaviour
{
    public const float SlideSeconds = 0.2f;
    public const float ColumnStagger = 0.1f;
    public const float RightColumnOffset = 0.05f;

    public List<MenuButtonItem> LeftButtons { get; set; } = new();
    public List<MenuButtonItem> RightButtons { get; set; } = new();

    private readonly List<MenuButtonItem> allButtons = new();
    private bool closed;
    private Action? remoteLoaded;

    public IReadOnlyList<MenuButtonItem> AllButtons => allButtons;

    protected override void Awake()
    {
        allButtons.AddRange(RightButtons);
        allButtons.AddRange(LeftButtons);
    }

    protected override void Start()
    {
        for (int i = 0; i < LeftButtons.Count; i++) LeftButtons[i].Show(ShowDelay(i, left: true), SlideSeconds);
        for (int i = 0; i < RightButtons.Count; i++) RightButtons[i].Show(ShowDelay(i, left: false), SlideSeconds);
        RemoteController.RemoteLoaded += remoteLoaded ??= UpdateRemoteValues;
        UpdateRemoteValues();
    }

    protected override void OnDestroy() => RemoteController.RemoteLoaded -= remoteLoaded;

    /// <summary>The revive-token button shows only while the remote values enable tokens.</summary>
    public void UpdateRemoteValues()
    {
        bool tokens = RemoteValues.GetBool(RemoteKeys.TOKENS_ENABLED, false);
        foreach (var button in allButtons)
            if (button.MenuButtonType == MenuButtonItem.EMenuButtonType.ReviveTokens) button.SceneObject.SetActive(tokens);
    }

    /// <summary>The menu gives way as soon as the first touch starts the run.</summary>
    protected override void Update()
    {
        if (!closed && GameManager.Instance is { IsStarted: true }) Close();
    }

    public static float ShowDelay(int index, bool left) => index * ColumnStagger + (left ? 0f : RightColumnOffset);

    /// <summary>Slides every button out.</summary>
    public void Close()
    {
        closed = true;
        foreach (var button in allButtons) button.Hide(0f, SlideSeconds);
    }
}
