namespace PinDrift.Engine.UI;

/// <summary>
/// Settings shared by a UI object and everything under it: its <see cref="Alpha"/> multiplies theirs,
/// <see cref="Interactable"/> false disables their buttons and input fields, and
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through them (to what lies below, or to
/// the game). A group faded to alpha 0 does not catch the pointer either.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }
}
