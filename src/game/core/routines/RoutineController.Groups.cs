namespace Quibra.game;

// Library code: the game starts no queued or side-by-side groups at present.
public static partial class RoutineController
{
    private static readonly Dictionary<string, Queue<IEnumerator>> _queuedRoutines = [];

    // The tasks themselves are kept, because two routines made by one method cannot be told apart by name.
    private static readonly Dictionary<string, List<RoutineTask>> _packedRoutines = [];

    /// <summary>Runs the routine after those that are already in the group.</summary>
    public static void AddRoutineToQueue(IEnumerator routine, string group)
    {
        if (group.Length == 0 || Host.IsDestroyed)
            return;

        if (_queuedRoutines.TryGetValue(group, out Queue<IEnumerator>? queue))
        {
            queue.Enqueue(routine);
            return;
        }
        _queuedRoutines[group] = queue = new Queue<IEnumerator>([routine]);
        Host.StartRoutine(ProcessQueuedRoutines(group, queue));
    }

    public static void StopQueuedGroup(string group)
    {
        if (!_queuedRoutines.TryGetValue(group, out Queue<IEnumerator>? queue))
            return;
        Stop(group);
        queue.Clear();
        Log.Error($"The queued routines of {group} are stopped");
    }

    public static void StopQueuedGroups()
    {
        foreach (string group in _queuedRoutines.Keys)
            Stop(group);
        _queuedRoutines.Clear();
        Log.Error("All queued routines are stopped");
    }

    /// <summary>
    /// Runs the routines side by side and reports the group's name when all have finished. The name stays taken until
    /// <see cref="StopWhenAllGroups"/>.
    /// </summary>
    public static void WhenAll(IEnumerable<IEnumerator> routines, string group, Action<string>? onComplete)
    {
        List<RoutineTask> tasks = [.. routines.Select(routine => new RoutineTask(routine, "", Remove))];
        if (!_packedRoutines.TryAdd(group, tasks))
            return;
        if (StartRoutine(ProcessPackedRoutines([.. tasks], group, onComplete)) is { } processor)
            _routines[group] = processor;
    }

    public static void StopWhenAllGroup(string group)
    {
        if (!_packedRoutines.TryGetValue(group, out List<RoutineTask>? tasks))
            return;
        Stop(group);
        tasks.ForEach(task => task.Stop());
        tasks.Clear();
        Log.Error($"The packed routines of {group} are stopped");
    }

    public static void StopWhenAllGroups()
    {
        foreach (string group in _packedRoutines.Keys)
            StopWhenAllGroup(group);
        _packedRoutines.Clear();
        Log.Error("All packed routines are stopped");
    }

    private static IEnumerator ProcessQueuedRoutines(string group, Queue<IEnumerator> queue)
    {
        // A group that was stopped and begun again has a new queue, and a processor of its own.
        while (_queuedRoutines.GetValueOrDefault(group) == queue)
        {
            if (queue.TryDequeue(out IEnumerator? routine))
                yield return Host.StartRoutine((_routines[group] = new RoutineTask(routine, "", Remove)).Start());
            else
                _queuedRoutines.Remove(group);
        }
    }

    private static IEnumerator ProcessPackedRoutines(List<RoutineTask> tasks, string group, Action<string>? onComplete)
    {
        foreach (RoutineTask task in tasks)
            Host.StartRoutine(task.Start());

        // Frame by frame rather than one long wait, so that a stopped group ends here without reporting.
        while (tasks.Exists(static task => task.State != RoutineState.Finished))
            yield return null;
        onComplete?.Invoke(group);
    }
}
