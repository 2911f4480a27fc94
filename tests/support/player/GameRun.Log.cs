namespace Quibra.Testing.Player;

// What the log says that the game has done.
public sealed partial class GameRun
{
    public int LevelStarts => this.LinesWith("[LevelController] StartLevel").Count;

    /// <summary>Lets a frame deliver the analytics events that are queued, and returns all of that name, as JSON.</summary>
    public List<string> Events(string name)
    {
        Step();
        return this.LinesWith($"\"EventName\":\"{name}\"");
    }
}
