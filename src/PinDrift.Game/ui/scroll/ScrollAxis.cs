namespace PinDrift.Game.UI.Scroll;

/// <summary>
/// One axis of the drag scroller: its momentums and its position <see cref="T"/> (0 at the start of
/// the content, 1 at its end, beyond while overshooting). Moves are in screen pixels, positions in
/// world units.
/// </summary>
internal struct ScrollAxis
{
    /// <summary>Below this size a coasting momentum stops.</summary>
    public const float MOMENTUM_STOP = 0.1f;

    /// <summary>How fast a touch momentum larger than the drag settles on it, per second.</summary>
    private const float TOUCH_SETTLE_RATE = 10f;

    public float T;
    public float Momentum;
    public float TouchMomentum;

    /// <summary>Reads the frame's drag: while touching the momentum is the drag and the touch momentum follows it; the lift hands the touch momentum on; after that the momentum dies away.</summary>
    public void Feel(float drag, bool touching, bool lifted, float deltaTime, float diminishSpeed)
    {
        if (touching)
        {
            Momentum = drag;
            TouchMomentum = MathF.Abs(TouchMomentum) > MathF.Abs(drag)
                ? Lerp(TouchMomentum, drag, deltaTime * TOUCH_SETTLE_RATE)
                : drag;
        }
        else if (lifted)
        {
            Momentum = TouchMomentum;
            TouchMomentum = 0f;
        }
        else
        {
            Momentum = Lerp(Momentum, 0f, deltaTime * diminishSpeed);
            if (MathF.Abs(Momentum) < MOMENTUM_STOP) Momentum = 0f;
        }
    }

    /// <summary>
    /// Steps <see cref="T"/> by the momentum over a range of <paramref name="range"/> world units. Past an
    /// end the step shrinks with the distance past it and stops at <paramref name="overshootPixels"/>;
    /// once the finger is off, a position past an end eases back to it. A range of no length never moves.
    /// </summary>
    public void Move(float range, float worldPerPixel, float overshootPixels, bool touching, float deltaTime, float springSpeed)
    {
        if (!(range > 0f)) return;
        float step = Momentum * worldPerPixel / range;
        float candidate = T + step;
        float allowance = worldPerPixel * overshootPixels / range;
        float past = candidate > 1f ? candidate - 1f : candidate < 0f ? -candidate : 0f;
        float scale = past == 0f ? 1f : allowance > 0f ? Math.Clamp(1f - past / allowance, 0f, 1f) : 0f;
        T += step * scale;
        if (touching) return;
        if (T > 1f) T = Lerp(T, 1f, deltaTime * springSpeed);
        else if (T < 0f) T = Lerp(T, 0f, deltaTime * springSpeed);
    }

    public void Stop()
    {
        Momentum = 0f;
        TouchMomentum = 0f;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
