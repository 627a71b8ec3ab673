using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Menu;

/// <summary>The spinning wait mark: it turns clockwise at 600 degrees a second of the engine's frame time.</summary>
public sealed class LoadingIndicator : GameBehaviour
{
    public const float DegreesPerSecond = -600f;

    protected override void Update()
    {
        var rotation = Transform.LocalRotation + DegreesPerSecond * Time.DeltaTime;
        Transform.LocalRotation = rotation % 360f;
    }
}
