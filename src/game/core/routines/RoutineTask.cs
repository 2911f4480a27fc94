namespace Quibra.game;

/// <summary>A scheduled routine. A pause or a stop takes effect when the wait that it is in is over.</summary>
/// <param name="callback">Told the id when the task finishes or is stopped.</param>
public sealed class RoutineTask(IEnumerator routine, string id, Action<string> callback)
{
    public RoutineState State { get; private set; }

    /// <summary>
    /// The steps that a host runs; <paramref name="onComplete"/> is called only if the routine reaches its end.
    /// </summary>
    public IEnumerator Start(Action? onComplete = null)
    {
        if (State != RoutineState.Ready)
        {
            Log.Error($"A routine cannot start in the state {State}");
            yield break;
        }

        State = RoutineState.Running;
        while (State != RoutineState.Finished)
        {
            if (State == RoutineState.Paused)
            {
                yield return null;
            }
            else if (routine.MoveNext())
            {
                yield return routine.Current;
            }
            else if (State != RoutineState.Finished)
            {
                Stop();
                onComplete?.Invoke();
            }
        }
    }

    public void Stop()
    {
        if (State == RoutineState.Finished)
            return;
        callback(id);
        State = RoutineState.Finished;
    }

    public void Pause()
    {
        if (State == RoutineState.Running)
            State = RoutineState.Paused;
    }

    public void Resume()
    {
        if (State == RoutineState.Paused)
            State = RoutineState.Running;
    }
}
