using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Singletons;

/// <summary>
/// Base of the manager components of which one instance is reached from everywhere through
/// <see cref="Instance"/>. Two kinds exist, told apart by <see cref="UsesBaseCreationStep"/>:
/// <list type="bullet">
/// <item>Kept managers (the default): the first copy to wake registers itself, is kept across scene
/// loads (its root object, when it sits on a child) and runs <see cref="Init"/>; a later copy logs an
/// error and destroys itself at once.</item>
/// <item>Scene managers (<see cref="UsesBaseCreationStep"/> overridden to false): they live and die with
/// their scene, a second copy is not rejected, and they register on the first read of
/// <see cref="Instance"/>, which also runs their <see cref="Init"/>.</item>
/// </list>
/// A subclass that overrides <see cref="Awake"/> calls <c>base.Awake()</c>; the flag, not the override,
/// decides whether the kept-manager steps run; an override of <see cref="OnDestroy"/> calls
/// <c>base.OnDestroy()</c>. Statics are per concrete T; the registration is forgotten when its component
/// is destroyed, its scene unloaded or its runtime no longer current, so a reloaded scene's component (or
/// a new test's) runs <see cref="Init"/> again.
/// </summary>
public abstract class MonoSingleton<T> : GameBehaviour where T : MonoSingleton<T>
{
    private static T? instance;
    private static bool isInitialized;

    /// <summary>
    /// The live instance: the registered one, else the first active T in the loaded scenes (which then
    /// runs <see cref="Init"/> once). Null, silently, when no scene holds one. Read it at every use.
    /// </summary>
    public static T? Instance
    {
        get
        {
            ForgetIfStale();
            if (instance is not null) return instance;
            instance = ObjectFinder.FindFirstObjectOfType<T>();
            if (instance is null) return null;
            if (!isInitialized)
            {
                isInitialized = true;
                instance.Init();
            }
            return instance;
        }
    }

    /// <summary>True for managers kept across scene loads with duplicates rejected; scene managers return false.</summary>
    protected virtual bool UsesBaseCreationStep => true;

    /// <summary>One-time set-up of the instance, run when it registers.</summary>
    protected virtual void Init() { }

    protected override void Awake()
    {
        if (!UsesBaseCreationStep) return;
        ForgetIfStale();
        if (instance is null) instance = (T)this;
        else if (instance != this)
        {
            Log.Error("Another instance of " + typeof(T).Name + " is already exist! Destroying self...");
            DestroyImmediate(this);
            return;
        }
        if (isInitialized) return;
        SceneObject.DontDestroyOnLoad(RootOf(Transform).SceneObject);
        isInitialized = true;
        instance.Init();
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate leaves the registered survivor alone.
        if (instance is not null && instance != this && IsLive(instance)) return;
        instance = null;
        isInitialized = false;
    }

    /// <summary>
    /// Drops a registration that counts as absent: destroyed, in a scene already unloaded (its objects go
    /// at the end of the frame, but the reloaded scene's copy is the one to find), or from another runtime.
    /// </summary>
    private static void ForgetIfStale()
    {
        if (instance is null || IsLive(instance)) return;
        instance = null;
        isInitialized = false;
    }

    private static bool IsLive(T instance) =>
        !instance.IsDestroyed && instance.SceneObject.Runtime == EngineRuntime.Current && instance.SceneObject.Scene is { IsLoaded: true };

    private static Transform RootOf(Transform transform)
    {
        while (transform.Parent is not null) transform = transform.Parent;
        return transform;
    }
}
