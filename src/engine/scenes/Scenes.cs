namespace Quibra.Engine;

/// <summary>Loads scenes by name and finds what is in them.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name once its components have been created, before they start.</summary>
    public static event Action<string> Loaded
    {
        add => Stage.Loaded += value;
        remove => Stage.Loaded -= value;
    }

    /// <summary>The object above everything, as large as the canvas. What is added to it lasts until the next load.</summary>
    public static SceneObject Root => Stage.Root;

    private static Stage Stage => Runtime.Current.Stage;

    /// <summary>
    /// Names a scene. Its components are created in tree order: parents first, then children as they were added.
    /// </summary>
    public static void Register(string name, Template<SceneObject> scene) => Stage.Register(name, scene);

    /// <summary>Replaces everything but the kept objects with the named scene, now.</summary>
    public static void Load(string name) => Stage.Load(name);

    /// <summary>Loads the scene once the current one has been seen for a frame; a routine can wait for the result.</summary>
    public static Wait LoadSoon(string name) => Wait.For(done => Stage.Request(name, done));

    /// <summary>Puts a component into the scene on an object of its own, and returns it created.</summary>
    public static T Add<T>(T component) where T : Component => Root.Add(component);

    public static T? Find<T>(bool includeInactive = false) where T : class => Root.Find<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Root.FindAll<T>(includeInactive);

    public static SceneObject? Find(string name, bool includeInactive = false) =>
        Root.Subtree(includeInactive).Find(candidate => candidate.Name == name);
}
