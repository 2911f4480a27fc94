namespace Quibra.game;

/// <summary>Where a scheduled routine stands.</summary>
public enum RoutineState
{
    Ready = 0,
    Running = 1,
    Paused = 2,
    Finished = 3,
}
