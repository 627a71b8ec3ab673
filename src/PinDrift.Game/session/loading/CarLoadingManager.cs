using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Session.Loading;

/// <summary>The game's loader: it knows whether the first scene of the launch is still the one in play.</summary>
public sealed class CarLoadingManager : LoadingManager
{
    /// <summary>True until the first scene change of the launch.</summary>
    public bool IsInitialLoad { get; private set; }

    /// <summary>The loader seen as the game's loader; null when the loader is of the base kind.</summary>
    public static new CarLoadingManager? Instance => MonoSingleton<LoadingManager>.Instance as CarLoadingManager;

    protected override void Init()
    {
        base.Init();
        IsInitialLoad = true;
    }

    public override void LoadScene(string name)
    {
        IsInitialLoad = false;
        base.LoadScene(name);
    }
}
