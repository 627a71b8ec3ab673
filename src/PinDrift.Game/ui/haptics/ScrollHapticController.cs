using PinDrift.Game.Foundation.Haptics;
using System.Numerics;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Haptics;

/// <summary>Gives a scroll list a click (a selection pulse) each time its content has moved more than <see cref="Sensitivity"/> from the last click.</summary>
public sealed class ScrollHapticController : GameBehaviour
{
    public ScrollView? ScrollRect { get; set; }

    /// <summary>UI units the content must move between two clicks.</summary>
    public float Sensitivity { get; set; } = 10f;

    private Vector2 lastHapticTriggeredPos;
    private Action<Vector2>? changed;

    /// <summary>Where the content stood at the last click.</summary>
    public Vector2 LastClickPosition => lastHapticTriggeredPos;

    protected override void Start()
    {
        if (ScrollRect is not null) ScrollRect.OnValueChanged += changed ??= OnScrollValueChanged;
    }

    protected override void OnDestroy()
    {
        if (ScrollRect is not null && changed is not null) ScrollRect.OnValueChanged -= changed;
    }

    /// <summary>The value the list passes is not used: the content's own position decides.</summary>
    public void OnScrollValueChanged(Vector2 value)
    {
        if (ScrollRect?.Content is not { } content) return;
        var position = content.AnchoredPosition;
        if (Vector2.Distance(position, lastHapticTriggeredPos) <= Sensitivity) return;
        HapticManager.Haptic(HapticTypes.Selection);
        lastHapticTriggeredPos = position;
    }
}
