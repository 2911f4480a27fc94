namespace Quibra.game;

/// <summary>Runs a routine on a host of its own, which outlives the scenes and goes when the routine ends.</summary>
public static class RoutineRunner
{
    public static Routine StartRoutine(IEnumerator routine) =>
        Scenes.Root.Add(new SceneObject(nameof(RoutineRunner))).With(new RoutineRunnerInstance()).ProcessWork(routine);
}
