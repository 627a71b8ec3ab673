namespace PinDrift.Game.Services.Consent;

/// <summary>
/// One step of the start-up flow. <see cref="Begin"/> starts it; <see cref="Tick"/> runs every frame with
/// real seconds until it says done; past <see cref="TimeoutSeconds"/> the flow gives up on it and goes on.
/// </summary>
public abstract class ConsentStep
{
    public abstract string Name { get; }

    public abstract float TimeoutSeconds { get; }

    public abstract void Begin(ConsentContext context);

    /// <returns>True when the step is done.</returns>
    public abstract bool Tick(ConsentContext context, float realSeconds);
}
