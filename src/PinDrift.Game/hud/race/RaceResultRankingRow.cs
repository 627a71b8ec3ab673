using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// A row of the race's result list, lent from the pool for one results screen: the crown of the
/// winner, the car's picture bobbing in step with its place, the place, the name and the rewards.
/// </summary>
public abstract class RaceResultRankingRow : PoolableObject
{
    public const float BobHeight = 6f;
    public const float BobSeconds = 0.45f;
    public const float BobPhasePerPlace = 0.1f;
    private const string BobTween = "CarBob";

    public SceneObject? Crown { get; set; }
    public Image? CarImage { get; set; }
    public Text? RankText { get; set; }
    public Text? NameText { get; set; }
    public Text? ExpRewardText { get; set; }
    public Text? GemRewardText { get; set; }

    private float carRestY;

    // Made with the pool's copy and kept from one results screen to the next: a row is lent again at every race's end.
    private Func<float>? bobGet;
    private Action<float>? bobSet;
    // The rewards come from the places' table, a handful of values: each text is made once for all rows
    // (of every runtime in the process, hence the concurrent map).
    private static readonly ConcurrentDictionary<int, string> experienceTexts = new(), gemTexts = new();

    /// <summary>The 0-based place this row shows.</summary>
    public int Place { get; private set; }

    /// <summary>Shows a car at 0-based <paramref name="place"/>; the rewards only when <paramref name="showRewards"/>.</summary>
    public void Fill(Sprite? car, int place, string driverName, int experience, int gems, bool showRewards)
    {
        Place = place;
        Crown?.SetActive(place == 0);
        if (RankText is not null) RankText.Content = NumberTexts.GetOrderText(place + 1);
        if (NameText is not null) NameText.Content = driverName;
        SetReward(ExpRewardText, TextOf(experienceTexts, experience, " xp"), showRewards);
        SetReward(GemRewardText, TextOf(gemTexts, gems, ""), showRewards);
        ShowCar(car, place);
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        MakeBobCalls();
    }

    protected override void CleanUp()
    {
        if (CarImage is { } image)
        {
            Tween.Kill(image, BobTween);
            var rect = image.RectTransform;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = carRestY };
        }
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    private void ShowCar(Sprite? car, int place)
    {
        if (CarImage is not { } image) return;
        image.Sprite = car;
        image.SceneObject.SetActive(car is not null);
        if (car is null) return;
        var rect = image.RectTransform;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.Y * car.Size.X / car.Size.Y, rect.SizeDelta.Y);
        carRestY = rect.AnchoredPosition.Y;
        MakeBobCalls();
        Tween.To(image, BobTween, bobGet, bobSet, carRestY + BobHeight, BobSeconds)
            .SetEase(EaseKind.InOutSine)
            .SetLoops(-1, LoopKind.PingPong)
            .SetDelay(place * BobPhasePerPlace);
    }

    /// <summary>The bob's reads and writes of the row's own picture, made once: a closure over a local would be new at every call.</summary>
    [MemberNotNull(nameof(bobGet), nameof(bobSet))]
    private void MakeBobCalls()
    {
        bobGet ??= () => BobRect.AnchoredPosition.Y;
        bobSet ??= y => BobRect.AnchoredPosition = BobRect.AnchoredPosition with { Y = y };
    }

    private RectTransform BobRect => CarImage!.RectTransform;

    private static string TextOf(ConcurrentDictionary<int, string> texts, int amount, string unit) =>
        texts.GetOrAdd(amount, static (value, suffix) => $"+{value}{suffix}", unit);

    private static void SetReward(Text? text, string content, bool shown)
    {
        if (text is null) return;
        text.Content = content;
        text.SceneObject.SetActive(shown);
    }
}
