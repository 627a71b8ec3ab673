using PinDrift.Engine.UI;
using PinDrift.Game.Control.Inputs;

namespace PinDrift.Game.Hud;

/// <summary>The input reader's pointer test answered by the engine's UI: a finger over a graphic that catches the pointer.</summary>
public sealed class UiPointerTest : IPointerOverUi
{
    public static readonly UiPointerTest Instance = new();

    private UiPointerTest() { }

    public bool IsPointerOverUi(int fingerId) => UiSystem.IsPointerOverUi(fingerId);
}
