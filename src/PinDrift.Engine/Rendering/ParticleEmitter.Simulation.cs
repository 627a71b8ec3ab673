/*
 * Ages, moves, emits and draws the particles held in the first liveCount entries of slots. Advance
 * moves the existing particles before it emits, so those born there are first drawn at age 0 where
 * they spawned. RunEmission turns elapsed time into bursts and a steady rate, both through Emit,
 * which calls Spawn only while a slot is free. Submit then reads the slots without changing them.
 */
using System.Numerics;

namespace PinDrift.Engine;

public sealed partial class ParticleEmitter
{
    internal override void Advance(TimeState time)
    {
        float dt = time.DeltaTime;
        Simulate(dt);
        if (IsPlaying) RunEmission(dt);
    }

    internal override void Submit(DrawList drawList, int layerOrder)
    {
        var sprite = Sprite;
        for (int i = 0; i < liveCount; i++)
        {
            ref var s = ref slots[i];
            float life = s.Lifetime > 0f ? s.Age / s.Lifetime : 1f;
            var color = s.Color * ColorOverLifetime.Evaluate(life);
            float size = s.Size * SizeOverLifetime.Evaluate(life);
            if (color.A <= 0f || size <= 0f) continue;
            var matrix = new Affine2(size, 0f, 0f, size, s.Position.X - size * 0.5f, s.Position.Y - size * 0.5f);
            drawList.AddSprite(layerOrder, SortingOrder, new SpriteDraw(sprite, matrix, Vector2.One, color));
        }
    }

    private void Simulate(float dt)
    {
        float keep = Damping > 0f ? MathF.Exp(-Damping * dt) : 1f;
        for (int i = 0; i < liveCount;)
        {
            ref var s = ref slots[i];
            s.Age += dt;
            if (s.Age >= s.Lifetime)
            {
                // The last live particle fills the gap, which keeps live slots packed but not in
                // birth order; i stays put so the moved particle is aged too.
                slots[i] = slots[--liveCount];
                continue;
            }
            s.Velocity *= keep;
            s.Position += s.Velocity * dt;
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        // A cycle's bursts at time 0 belong to its first frame, hence the open start just below 0.
        float from = cycleStarting ? -1f : cycleTime;
        cycleStarting = false;
        cycleTime += dt;
        FireBursts(from, Math.Min(cycleTime, Duration));

        // Fractions carry over: at rate 10 and dt 0.04 the debt runs 0.4, 0.8, 1.2, so the third
        // frame emits one and keeps 0.2.
        emissionDebt += RateOverTime * dt;
        int due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);

        if (cycleTime < Duration) return;
        if (!Looping)
        {
            IsPlaying = false;
            return;
        }
        cycleTime -= Duration;
        // Leftover time opens the next cycle: with Duration 1, cycleTime 0.9 and dt 0.2, bursts in
        // (0.9, 1] fired above and those up to 0.1 fire here.
        FireBursts(-1f, cycleTime);
    }

    /// <summary>Bursts whose time lies in (from, to].</summary>
    private void FireBursts(float from, float to)
    {
        foreach (var burst in Bursts)
            if (burst.Time > from && burst.Time <= to) Emit(burst.Count);
    }

    private void Spawn(RandomSource random, Vector2 origin, float upDegrees)
    {
        float lifetime = StartLifetime.Pick(random);
        float speed = StartSpeed.Pick(random);
        float size = StartSize.Pick(random);
        var color = StartColor.Pick(random);
        float heading = upDegrees + (random.Value - 0.5f) * SpreadAngle;
        Vector2 offset = ShapeRadius > 0f ? random.InsideUnitCircle() * ShapeRadius : Vector2.Zero;
        float r = heading * (MathF.PI / 180f);
        // Heading 0 gives (0, 1) and 90 gives (-1, 0): angles turn counter-clockwise from up.
        var direction = new Vector2(-MathF.Sin(r), MathF.Cos(r));

        slots[liveCount++] = new Slot
        {
            Position = origin + offset,
            Velocity = direction * speed,
            Size = size,
            Color = color,
            Age = 0f,
            Lifetime = lifetime,
        };
    }
}
