namespace Quibra.game;

/// <summary>A component of which there is one, reachable from anywhere. It goes with its scene unless it keeps itself.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool _initializedFromAwake;

    /// <summary>The registered one; failing that one from the scene, or else a new one.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
                return _instance.Exists() ? _instance : InitInstance(Scenes.Find<T>() ?? Scenes.Add(new T()));
        }
    }

    /// <summary>Runs on every registration, which is twice for one that <see cref="Instance"/> made.</summary>
    protected virtual void InitSingleton() { }

    protected virtual void OnDestroySingleton() { }

    protected override void OnCreated()
    {
        if (_initializedFromAwake)
        {
            Log.Error($"There is more than one objects of singletone type '{typeof(T).Name} on the scene'");
            Enabled = false;
            return;
        }
        _initializedFromAwake = true;
        InitInstance((T)this);
    }

    protected override void OnDestroyed()
    {
        _instance = null;
        _initializedFromAwake = false;
        OnDestroySingleton();
    }

    private static T InitInstance(T singleton)
    {
        _instance = singleton;
        singleton.InitSingleton();
        return singleton;
    }
}
