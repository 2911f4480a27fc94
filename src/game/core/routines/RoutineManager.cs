namespace Quibra.game;

/// <summary>The one host of all scheduled routines; it outlives the scenes.</summary>
public sealed class RoutineManager : Component
{
    protected override void OnCreated()
    {
        if (Scenes.FindAll<RoutineManager>().Count > 1)
            Owner.Destroy();
        else
            Owner.KeepAcrossScenes();
    }
}
