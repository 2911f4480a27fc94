namespace Quibra.game;

/// <summary>The host of one routine of <see cref="RoutineRunner"/>.</summary>
public sealed class RoutineRunnerInstance : Component
{
    private static readonly List<RoutineRunnerInstance> listObjs = [];

    /// <summary>Destroys every host, and with it its routine.</summary>
    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public static void ClearAll()
    {
        foreach (RoutineRunnerInstance host in listObjs.ToArray())
            host.Owner.DestroyNow();
    }

    public Routine ProcessWork(IEnumerator routine) => StartRoutine(DestroyWhenComplete(routine));

    protected override void OnCreated()
    {
        listObjs.Add(this);
        Owner.KeepAcrossScenes();
    }

    protected override void OnDestroyed() => listObjs.Remove(this);

    private IEnumerator DestroyWhenComplete(IEnumerator routine)
    {
        yield return StartRoutine(routine);
        Owner.DestroyNow();
    }
}
