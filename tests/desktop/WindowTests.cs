/*
 * Plays the real program through its window and judges it by its log, console, saved preferences
 * and exit code. Before the program starts, Rehearsal writes a save one pair short of a level's
 * end and notes where to click. Then the screen, the process and the window are made in that
 * order, as each needs the one before. StartLevel has to come before AwaitPlay, which waits for a
 * pause that only a level under way can show. The log is searched as a whole, so a text that has
 * appeared once satisfies each later wait for it in that log.
 */
using System.Text.RegularExpressions;
using Quibra.Testing;

namespace Quibra.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private const string LEVEL_KEY = "quibra_olvani_level";
    /// <summary>
    /// Saved looks a key up with regard to case, so the capital here and the small letter above
    /// both matter.
    /// </summary>
    private const string BOARD_KEY = "Quibra_olvani_cells";
    private const string PAUSED = "Pause show";

    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [WindowFact]
    public void The_window_draws_resizes_pauses_on_a_loss_of_focus_and_counts_each_click_once()
    {
        Rehearsal places = Rehearsal.Prepare(mFolder.Path);
        using var screen = new VirtualScreen();
        using var game = new GameProcess(mFolder.Path, screen);
        var window = new RealWindow(screen, game);

        window.Resize(900, 700);
        StartLevel(game, window, places);
        window.LoseFocusUntil(() => game.Log.Contains(PAUSED));

        // Counts over the whole log, so a test has to compare with an earlier count.
        int Toggles() => Regex.Count(game.Log, "\"EventName\":\"settings\"");
        // This may click more than once before the log shows it, so the number of toggles is
        // unknown until it is read below.
        window.ClickUntil(() => Toggles() > 0, places["sounds"]);

        // Events arrive in order, so once a change of music has been heard no earlier click is still on its way.
        window.Click(places["music"]);
        Patience.Until(() => game.Log.Contains("\"type\":\"music\""));
        int before = Toggles();
        window.Click(places["sounds"], times: 6);
        // The wait accepts more than six, so that a click counted twice fails the exact comparison
        // after the exit instead of running into the time limit.
        Patience.Until(() => Toggles() >= before + 6);
        window.Close();

        Assert.Equal((0, "", ""), game.AwaitExit());
        Assert.Equal(before + 6, Toggles());
        Assert.NotNull(game.Saved(BOARD_KEY));
    }

    [WindowFact]
    public void A_level_is_won_with_the_mouse_and_the_next_survives_closing_the_window()
    {
        Rehearsal places = Rehearsal.Prepare(mFolder.Path);
        using var screen = new VirtualScreen();
        string? lastPair, board;
        using (var game = new GameProcess(mFolder.Path, screen))
        {
            var window = new RealWindow(screen, game);
            // Read before play starts, this is the board that the rehearsal left.
            lastPair = game.Saved(BOARD_KEY);
            StartLevel(game, window, places);
            window.ClickUntil(
                () => game.Saved(LEVEL_KEY) == $"{Rehearsal.LEVEL + 1}", places["first tile"], places["second tile"]);
            // The resumed level 24 logged the first of these lines, and level 25 logs the second.
            window.ClickUntil(() => Regex.Count(game.Log, "StartLevel - current level") == 2, places["continue"]);
            AwaitPlay(game, window, places);
            window.Close();

            Assert.Equal(0, game.AwaitExit().Code);
            board = game.Saved(BOARD_KEY);
            Assert.NotEqual(lastPair, board);
        }

        // A log left from the first run would satisfy the waits for the start screen and the pause
        // before the second run had reached either.
        File.Delete(mFolder["olvani.log"]);
        using (var game = new GameProcess(mFolder.Path, screen))
        {
            var window = new RealWindow(screen, game);
            StartLevel(game, window, places);
            AwaitPlay(game, window, places);
            window.Close();

            Assert.Equal(0, game.AwaitExit().Code);
            Assert.Contains($"current level = {Rehearsal.LEVEL + 1}", game.Log);
            // The timers run on while the level is played, so only the rest of the board can be
            // the same.
            Assert.Equal(WithoutFuses(board), WithoutFuses(game.Saved(BOARD_KEY)));
        }
    }

    [WindowFact]
    public void A_second_copy_is_refused_and_a_signal_ends_the_first_with_its_level_saved()
    {
        using var screen = new VirtualScreen();
        foreach (string signal in new[] { "TERM", "INT" })
        {
            using var folder = new TempFolder();
            Rehearsal places = Rehearsal.Prepare(folder.Path);
            using var game = new GameProcess(folder.Path, screen);
            var window = new RealWindow(screen, game);
            StartLevel(game, window, places);
            AwaitPlay(game, window, places);
            using var second = new GameProcess(folder.Path, screen);
            BadInputTests.AssertRefused(second, "another copy");

            // With the file gone, a board found after the exit must have been written after this
            // point, not by an earlier save.
            File.Delete(folder["prefs.json"]);
            screen.Run("kill", "-s", signal, game.Id);

            Assert.Equal(0, game.AwaitExit().Code);
            Assert.NotNull(game.Saved(BOARD_KEY));
        }
    }

    private static void StartLevel(GameProcess game, RealWindow window, Rehearsal places)
    {
        Patience.Until(() => game.Log.Contains("Wait playClicked"));
        window.ClickUntil(() => game.Log.Contains("Wait gameDone"), places["play"]);
    }

    // A loss of focus pauses only a level that is under way, which is how one can tell from outside that it is.
    private static void AwaitPlay(GameProcess game, RealWindow window, Rehearsal places)
    {
        window.LoseFocusUntil(() => game.Log.Contains(PAUSED));
        window.ClickUntil(() => game.Log.Contains("\"status\":\"resume\""), places["resume"]);
    }

    /// <summary>
    /// Cuts each timer with its number, exponent included: Timer":1.5E-05 goes as a whole.
    /// </summary>
    private static string WithoutFuses(string? board) => Regex.Replace(board ?? "", "Timer\":[-0-9.E]+", "");
}
