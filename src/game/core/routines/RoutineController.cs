namespace Quibra.game;

/// <summary>Runs routines that belong to no screen, by name if wanted, on a host that outlives the scenes.</summary>
public static partial class RoutineController
{
    private static readonly Dictionary<string, RoutineTask> _routines = [];
    private static RoutineManager? _routineManager;

    /// <summary>Made on first use and never again: once it is destroyed, nothing starts any more.</summary>
    private static RoutineManager Host => _routineManager ??= Scenes.Add(new RoutineManager());

    /// <summary>Runs the routine's first step now, in place of a live routine with the same id.</summary>
    public static RoutineTask? StartRoutine(IEnumerator? routine, string id = "", Action? onComplete = null)
    {
        if (Host.IsDestroyed)
            return null;
        if (routine is null)
        {
            Log.Error("The routine to start is missing");
            return null;
        }

        var task = new RoutineTask(routine, id, Remove);
        if (id.Length > 0)
        {
            Stop(id);
            _routines[id] = task;
        }
        Host.StartRoutine(task.Start(onComplete));
        return task;
    }

    /// <summary>Ends every routine where it stands. No callback runs, and the tasks keep the state that they had.</summary>
    public static void StopAllRoutines()
    {
        if (Host.IsDestroyed)
            return;

        StopQueuedGroups();
        StopWhenAllGroups();
        _routines.Clear();
        Host.StopAllRoutines();
        Log.Error("All routines are stopped");
    }

    private static void Stop(string key) => _routines.GetValueOrDefault(key)?.Stop();

    private static void Remove(string id) => _routines.Remove(id);
}
