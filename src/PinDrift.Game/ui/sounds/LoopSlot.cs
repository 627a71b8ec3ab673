namespace PinDrift.Game.UI.Sounds;

/// <summary>
/// The emitter a loop plays on, remembered with the loan it was lent under. Once the emitter has gone
/// back to the pool and been lent again, the slot no longer owns it and leaves it alone.
/// </summary>
internal struct LoopSlot
{
    private int lending;

    public SoundObject? Emitter { get; private set; }

    /// <summary>The emitter, while it is still on the loan this slot took and playing.</summary>
    public readonly SoundObject? Playing =>
        Emitter is { IsDestroyed: false, IsActive: true } emitter && emitter.Lending == lending && emitter.IsPlaying ? emitter : null;

    public void Hold(SoundObject emitter)
    {
        Emitter = emitter;
        lending = emitter.Lending;
    }
}
