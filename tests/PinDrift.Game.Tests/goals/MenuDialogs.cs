using PinDrift.Engine;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.Tests.Goals;

/// <summary>Finding the menu's buttons and the dialog on top, for tests that click through the goals' screens.</summary>
internal static class MenuDialogs
{
    public static MenuButtonItem MenuButton(MenuButtonItem.EMenuButtonType type) =>
        ObjectFinder.FindFirstObjectOfType<MenuButtons>()!.AllButtons.Single(b => b.MenuButtonType == type);

    public static T? Top<T>() where T : PopupBase => PopupManager.Instance!.TopPopup as T;
}
