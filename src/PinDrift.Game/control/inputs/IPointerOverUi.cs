namespace PinDrift.Game.Control.Inputs;

/// <summary>
/// The UI's answer to "is this finger over a UI element?", asked by the input reader so that a
/// finger on a button does not make the car hold. The UI supplies the real test; until a scene sets
/// one, <see cref="NoPointerOverUi"/> answers that nothing is under any finger.
/// </summary>
public interface IPointerOverUi
{
    bool IsPointerOverUi(int fingerId);
}

/// <summary>The answer for a scene without UI widgets: no finger is ever over one.</summary>
public sealed class NoPointerOverUi : IPointerOverUi
{
    public static readonly NoPointerOverUi Instance = new();

    private NoPointerOverUi() { }

    public bool IsPointerOverUi(int fingerId) => false;
}
