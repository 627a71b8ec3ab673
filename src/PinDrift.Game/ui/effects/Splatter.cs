using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.UI.Effects;

/// <summary>One pooled stain on the road: a tinted sprite. Its grow-in and fade-out are run by <see cref="SplatterSystem"/>.</summary>
public sealed class Splatter : PoolableObject
{
    private SpriteRenderer? renderer;

    public SpriteRenderer Renderer => renderer is { IsDestroyed: false } ? renderer : renderer = GetComponent<SpriteRenderer>()!;

    public void SetSprite(Sprite sprite) => Renderer.Sprite = sprite;

    public void SetColor(Color color) => Renderer.Color = color;

    private readonly KeptRoutine growIn;
    private float growSeconds, growStartingScale;

    public Splatter() => growIn = new KeptRoutine(GrowIn);

    /// <summary>
    /// Grows from <paramref name="startingScale"/> of its scale to its scale over <paramref name="seconds"/> of game
    /// time, as a sequence of <paramref name="runner"/>; the routine is the stain's own, so a crash's stains make none.
    /// </summary>
    public void FadeIn(Behaviour runner, float seconds, float startingScale)
    {
        growSeconds = seconds;
        growStartingScale = startingScale;
        growIn.Run(runner);
    }

    private IEnumerator<object?> GrowIn()
    {
        while (true)
        {
            var full = Transform.LocalScale;
            float seconds = growSeconds, startingScale = growStartingScale;
            for (float t = 0f; t < seconds; t += Time.DeltaTime)
            {
                Transform.LocalScale = full * (startingScale + (1f - startingScale) * (t / seconds));
                yield return null;
            }
            Transform.LocalScale = full;
            yield return KeptRoutine.End;
        }
    }

    /// <summary>After <paramref name="wait"/> seconds fades its opacity to nothing over <paramref name="seconds"/>, then goes back to the pool.</summary>
    public IEnumerator<object?> FadeOut(float wait, float seconds)
    {
        yield return Wait.Seconds(wait);
        float alpha = Renderer.Color.A;
        for (float t = 0f; t < seconds; t += Time.DeltaTime)
        {
            SetColor(Renderer.Color.WithAlpha(alpha * (1f - t / seconds)));
            yield return null;
        }
        if (IsActive) Deactivate();
    }

    protected override void CleanUp()
    {
        Transform.LocalScale = Vector3.One;
        SetColor(Color.White);
    }
}
