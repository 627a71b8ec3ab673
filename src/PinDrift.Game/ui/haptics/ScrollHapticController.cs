using System.Numerics;
using GarnixGames;
using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Haptics;

/// <summary>Gives a scroll list a click (a selection pulse) each time its content has moved more than <see cref="sensitivity"/> from the last click.</summary>
public sealed class ScrollHapticController : GGBehaviour
{
    public ScrollView? scrollRect;

    /// <summary>UI units the content must move between two clicks.</summary>
    public float sensitivity = 10f;

    private Vector2 lastHapticTriggeredPos;
    private Action<Vector2>? changed;

    /// <summary>Where the content stood at the last click.</summary>
    public Vector2 LastClickPosition => lastHapticTriggeredPos;

    protected override void Start()
    {
        if (scrollRect is not null) scrollRect.OnValueChanged += changed ??= OnScrollValueChanged;
    }

    protected override void OnDestroy()
    {
        if (scrollRect is not null && changed is not null) scrollRect.OnValueChanged -= changed;
    }

    /// <summary>The value the list passes is not used: the content's own position decides.</summary>
    public void OnScrollValueChanged(Vector2 value)
    {
        if (scrollRect?.Content is not { } content) return;
        var position = content.AnchoredPosition;
        if (Vector2.Distance(position, lastHapticTriggeredPos) <= sensitivity) return;
        HapticManager.Haptic(HapticTypes.Selection);
        lastHapticTriggeredPos = position;
    }
}
