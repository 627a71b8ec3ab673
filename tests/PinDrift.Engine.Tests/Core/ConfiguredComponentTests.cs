/*
 * Pins down that a configure callback runs before the component's Awake and OnEnable. Panel logs
 * the badge it sees in both steps, so the log shows whether a setting came in time. Configured
 * builds a child badge and sets both fields in the callback; the tests set this against a plain
 * add, an inactive owner and an instance made by the caller.
 */
namespace PinDrift.Engine.Tests.Core;

/// <summary>A component added with its configure step sees its settings, and the children built for it, in its creation step.</summary>
public class ConfiguredComponentTests
{
    private sealed class Panel : Component
    {
        public SceneObject? Badge;
        public bool HideBadge;
        public readonly List<string> SeenInAwake = new();

        protected override void Awake()
        {
            SeenInAwake.Add(Badge?.Name ?? "no badge");
            if (HideBadge) Badge?.SetActive(false);
        }

        protected override void OnEnable() => SeenInAwake.Add("enabled with " + (Badge?.Name ?? "no badge"));
    }

    private static Panel Configured(SceneObject owner) => owner.AddComponent<Panel>(panel =>
    {
        // The component is already attached when the callback runs, which is why its Transform can
        // take a child here.
        Assert.Same(owner, panel.SceneObject);
        var badge = new SceneObject("Badge");
        badge.Transform.SetParent(panel.Transform, worldPositionStays: false);
        panel.Badge = badge;
        panel.HideBadge = true;
    });

    [Fact]
    public void Settings_made_in_the_configure_step_are_seen_by_awake_and_on_enable()
    {
        _ = new EngineFixture();
        var panel = Configured(new SceneObject("Panel"));

        Assert.Equal(["Badge", "enabled with Badge"], panel.SeenInAwake);
        // Awake hides the badge only if both fields were set by then, so this proves the second
        // setting arrived too.
        Assert.False(panel.Badge!.ActiveSelf);
    }

    [Fact]
    public void Fields_set_after_a_plain_add_come_too_late_for_the_creation_step()
    {
        _ = new EngineFixture();
        var panel = new SceneObject("Panel").AddComponent<Panel>();
        panel.Badge = new SceneObject("Badge");
        panel.HideBadge = true;

        // Awake and OnEnable ran inside AddComponent, before the two assignments, so the log has
        // no badge and the badge stays active.
        Assert.Equal(["no badge", "enabled with no badge"], panel.SeenInAwake);
        Assert.True(panel.Badge.ActiveSelf);
    }

    [Fact]
    public void On_an_inactive_object_the_configured_component_wakes_on_activation_with_its_settings()
    {
        _ = new EngineFixture();
        var owner = new SceneObject("Panel");
        owner.SetActive(false);
        var panel = Configured(owner);
        // Adding to an inactive owner runs neither step; both wait for the activation below.
        Assert.Empty(panel.SeenInAwake);

        owner.SetActive(true);
        Assert.Equal(["Badge", "enabled with Badge"], panel.SeenInAwake);
    }

    [Fact]
    public void A_component_made_by_the_caller_is_configured_before_it_wakes_too()
    {
        _ = new EngineFixture();
        var owner = new SceneObject("Panel");
        var panel = owner.AddComponent(new Panel(), p => p.Badge = new SceneObject("Given"));
        Assert.Equal(["Given", "enabled with Given"], panel.SeenInAwake);
    }
}
