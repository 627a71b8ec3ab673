namespace PinDrift.Game.Control.Inputs;

/// <summary>
/// Named input axes ("Horizontal", "Vertical") in [-1, 1]: the smoothed value and the raw one.
/// The input reader asks once per frame per axis.
/// </summary>
public interface IInputAxes
{
    float GetAxis(string axisName);

    float GetAxisRaw(string axisName);
}
