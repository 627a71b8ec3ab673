using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The popup manager's canvas over every screen but the toast, and the frame every dialog is built in:
/// the blurred still of the game, a dim that keeps touches from the game, and a panel with a title.
/// Dialogs are made fresh for each showing, inactive until the manager shows them.
/// </summary>
internal static class PopupBuilder
{
    public const int SortingOrder = 60;
    public static readonly Color DimColor = new(0.02f, 0.03f, 0.08f, 0.5f);
    public static readonly Color PanelColor = new(0.10f, 0.11f, 0.22f, 0.96f);

    public static PopupManager Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Popups", SortingOrder);
        canvas.CapturesFocus = true;
        return canvas.SceneObject.AddComponent<PopupManager>();
    }

    /// <summary>A new inactive dialog of type <typeparamref name="T"/>: its frame, a panel of <paramref name="panelSize"/> titled <paramref name="title"/>.</summary>
    public static (T Popup, Transform Panel) Frame<T>(string name, string title, Vector2 panelSize, bool blur = true) where T : PopupBase, new()
    {
        var parent = PopupManager.Instance?.Transform ?? throw new InvalidOperationException("The game scene has no popup manager.");
        var root = new SceneObject(name, parent.SceneObject.Scene!);
        root.SetActive(false);
        root.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(root).Stretch();
        var group = root.AddComponent<CanvasGroup>();

        var still = Fill(root.Transform, "Still", Color.White);
        still.Enabled = false;
        if (blur) root.AddComponent(new BlurOnce { Image = still, HideWhileCapturing = group });
        var dim = Fill(root.Transform, "Dim", DimColor);
        dim.RaycastTarget = true;

        var panel = HudWidgets.Pill("Panel", root.Transform, PanelColor, Vector2.Zero, panelSize);
        panel.RaycastTarget = true;
        HudWidgets.Text("Title", panel.Transform, title, 84f, UiParts.Accent, new Vector2(0f, panelSize.Y / 2f - 110f), new Vector2(panelSize.X - 60f, 120f));
        var popup = root.AddComponent(new T { Background = dim, PopupContent = panel.SceneObject });
        return (popup, panel.Transform);
    }

    private static Image Fill(Transform parent, string name, Color color)
    {
        var image = UiParts.Child(parent, name).AddComponent<Image>();
        image.RectTransform.Stretch();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The loading dialog: a spinning wait mark in a small panel.</summary>
    public static LoadingPopup Loading()
    {
        var (popup, panel) = Frame<LoadingPopup>("Loading Popup", "LOADING", new Vector2(560f, 460f), blur: false);
        var spinner = HudWidgets.Image("Spinner", panel, MenuIcons.Spinner, UiParts.Ink, new Vector2(0f, -50f), new Vector2(150f, 150f));
        spinner.SceneObject.AddComponent<PinDrift.Game.UI.Menu.LoadingIndicator>();
        return popup;
    }
}
