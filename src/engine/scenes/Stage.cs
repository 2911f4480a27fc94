namespace Quibra.Engine;

/// <summary>The scene tree and the change from one scene to the next.</summary>
internal sealed class Stage
{
    private readonly Dictionary<string, Template<SceneObject>> mScenes = [];
    private (string Name, Action Done, int Frame)? mRequest;

    public SceneObject Root { get; } = SceneObject.CreateStageRoot();

    public Action<string>? Loaded { get; set; }

    public void Register(string name, Template<SceneObject> scene) => mScenes[name] = scene;

    /// <summary>A later request replaces the scene of an earlier one, whose caller is still answered.</summary>
    public void Request(string name, Action done) => mRequest = (name, mRequest?.Done + done, Time.FrameCount);

    public void LoadRequestedScene()
    {
        if (mRequest is not { } request || request.Frame == Time.FrameCount)
            return;

        mRequest = null;
        Guard.Run(request.Name, Load);
        request.Done();
    }

    public void Load(string name)
    {
        SceneObject scene = mScenes[name]();
        SceneObject[] leaving = [.. Root.Children.Where(child => !child.IsKeptAcrossScenes)];
        foreach (SceneObject old in leaving)
            RescueKept(old);
        foreach (SceneObject old in leaving)
            old.DestroyNow();

        Root.Add(scene);
        foreach (Action<string> listener in Delegate.EnumerateInvocationList(Loaded))
            Guard.Run(name, listener);

        // The first collection of a run sets the collector up, which takes milliseconds: better in this long frame than
        // in one that starts a level.
        GC.Collect(0);
    }

    private void RescueKept(SceneObject leaving)
    {
        foreach (SceneObject child in leaving.Children.ToArray())
        {
            if (child.IsKeptAcrossScenes)
                child.SetParent(Root, keepWorldPlace: true);
            else
                RescueKept(child);
        }
    }
}
