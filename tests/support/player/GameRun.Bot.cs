/*
 * Lets a run carry its own bot.
 */
namespace Quibra.Testing.Player;

public sealed partial class GameRun
{
    /// <summary>
    /// Built on first use, then kept, with the board it caches.
    /// </summary>
    public Bot Bot => field ??= new Bot(this);
}
