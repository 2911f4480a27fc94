/*
 * Kills the real program at a chosen moment on the way to a prize, then opens the same folder in a
 * headless game and compares what was kept with what the log had shown. The test prepares one save
 * and the places to click, and Kill gives each seed its own copy. PlayUntilKilled clicks towards
 * the prize while a cancellation token, set off by a timer, a file watcher or the sight of the
 * prize, kills the process. What was kept may exceed what was shown, but must not fall short of
 * it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quibra.Engine;
using Quibra.game;
using Quibra.Testing;
using Quibra.Testing.Player;
using Xunit.Abstractions;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>Kills the real program while it hands something out. Its log says what the player had been shown by then.</summary>
[Collection(Trials.COLLECTION)]
public sealed partial class KillTests(ITestOutputHelper output) : IDisposable
{
    private const string FINISH_OPENED = "Wait finishScreenDone";
    /// <summary>
    /// A save creates this file, so its creation marks the start of one, and finding it after a
    /// kill means that the save was not finished.
    /// </summary>
    private const string FILE_BEING_SAVED = SavedFiles.PREFS + ".tmp";

    private static readonly Prize[] s_Prizes =
    [
        new("win", ["first tile", "second tile"], Seconds: 3, Saves: 3),
        new("chest", ["first tile", "second tile", "take chest"], Seconds: 10, Saves: 5),
        new("gift", ["gifts", "gift box", "take gift"], Seconds: 2, Saves: 2),
        new("ad", ["hint"], Seconds: 5, Saves: 4),
    ];

    private readonly TempFolder mPrepared = new();

    /// <summary>
    /// What sets off the kill: a timer, the start of a save, or the prize coming into view.
    /// </summary>
    private enum Moment
    {
        AtRandom,
        InASave,
        OnceShown,
    }

    // The analytics stand-in logs the player's profile, at the latest a frame after a count in it has changed.
    [GeneratedRegex("""HintCount":(\d+),"ShuffleCount":(\d+),"ImagesetCount":(\d+)""")]
    private static partial Regex Profile { get; }

    public void Dispose() => mPrepared.Dispose();

    [WindowFact]
    public void A_kill_loses_no_level_whose_finish_screen_has_opened_and_no_booster_that_was_handed_out()
    {
        // Starting with no boosters means that any number above zero in the log was handed out
        // during the run.
        RunOptions start = RunOptions.AtLevel(Rehearsal.LEVEL, boosters: 0, alsoStore: () =>
        {
            Prefs.SetInt("quibra_olvani_lastprogress", 10_000);
            Prefs.SetInt("use_amplitude", 1);
        });
        Rehearsal places = Rehearsal.Prepare(mPrepared.Path, start, Walk);
        Moment[] moments = Enum.GetValues<Moment>();

        // Four prizes and three moments share no factor, so twelve consecutive seeds cover each
        // pairing once. Seed 5, for example, gives the chest (5 % 4 = 1) once it is shown (5 % 3 =
        // 2).
        List<Outcome> kills = Trials.Run(
            Trials.Seeds(6, 100),
            seed => Kill(places, s_Prizes[seed % s_Prizes.Length], moments[seed % moments.Length], new Random(seed)));

        foreach (var group in kills.GroupBy(kill => kill.Prize))
        {
            output.WriteLine($"{group.Key}: {group.Count()} kills, {group.Count(kill => kill.WasShown)} after it was shown, "
                + $"{group.Count(kill => kill.CutASave)} left a save unfinished");
        }
    }

    private static Rehearsal Walk(GameRun game)
    {
        // Rehearsal runs this on a copy of the save, so the gift opened and the level won here are
        // still to be had in the prepared one.
        var places = new Rehearsal();
        game.AwaitStartScreen();
        places.Note("gifts", game.Pressable("key_gifts"));
        GiftsScreenGiftBtn box = game.OpenGifts().giftBtns[0];
        places.Note("gift box", box);
        game.Click(box);
        places.Note("take gift", game.Pressable("key_take"));
        game.Click("Cross");

        places.NoteLevel(game);
        places.Note("hint", game.Find<BoosterHintBtn>());
        game.Bot.WinLevel();
        game.AwaitButton("key_take");
        game.Run(1);
        places.Note("take chest", game.Pressable("key_take"));
        return places;
    }

    /// <summary>
    /// Adds up the three counts of each logged profile and takes the highest sum: counts of 1, 0
    /// and 2 make 3. Skipping the first group leaves out the match as a whole, and a log without a
    /// profile gives 0.
    /// </summary>
    private static int BoostersShown(string log) => Profile.Matches(log)
        .Select(profile => profile.Groups.Values.Skip(1).Sum(count => int.Parse(count.Value, CultureInfo.InvariantCulture)))
        .DefaultIfEmpty().Max();

    private Outcome Kill(Rehearsal places, Prize prize, Moment moment, Random dice)
    {
        using var folder = new TempFolder();
        File.Copy(mPrepared[SavedFiles.PREFS], folder[SavedFiles.PREFS]);
        File.WriteAllText(folder[SavedFiles.REMOTE_CONFIG], """{"use_amplitude":true}""");

        string log = PlayUntilKilled(folder.Path, places, prize, moment, dice);
        // Has to be looked at before the headless game below opens the folder and saves there
        // itself.
        bool cutASave = File.Exists(folder[FILE_BEING_SAVED]);
        (int levelShown, int boostersShown) = (Rehearsal.LEVEL + (log.Contains(FINISH_OPENED) ? 1 : 0), BoostersShown(log));

        GameRun.Play(
            game =>
            {
                game.AwaitStartScreen();
                Assert.False(game.Logged("[Prefs]"), "The preferences were damaged.");
                // Without the finish screen in the log both 24 and 25 are right, since the win may
                // have been saved before it was shown. With it, only 25 is.
                Assert.InRange(GlobalGameData.Level, levelShown, Rehearsal.LEVEL + 1);
                Assert.InRange(GameRun.Boosters, boostersShown, int.MaxValue);
                game.Bot.GoOnUntil(game.IsShown<FinishScreen>);
            },
            new RunOptions { DataFolder = folder.Path });
        return new Outcome(prize.Name, prize.IsShownIn(log), cutASave);
    }

    private static string PlayUntilKilled(string folder, Rehearsal places, Prize prize, Moment moment, Random dice)
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(folder, screen);
        var window = new RealWindow(screen, game);
        Patience.Until(() => game.Log.Contains("Wait playClicked"));
        // The gift is fetched from the start screen, and the other prizes need the level to be
        // under way.
        if (prize.Name != "gift")
            window.ClickUntil(() => game.Log.Contains("Wait gameDone"), places["play"]);

        // Never disposed, since the watcher's thread may pull it a moment after the watch has ended.
        var trigger = new CancellationTokenSource();
        // The upper bound is exclusive, so for a win this draws 1, 2 or 3.
        int savesLeft = dice.Next(1, prize.Saves + 1);
        using (var saves = new FileSystemWatcher(folder, FILE_BEING_SAVED))
        using (trigger.Token.Register(game.Kill))
        {
            // The count passes zero only once, so later saves do not pull the trigger again.
            saves.Created += (_, _) =>
            {
                if (--savesLeft == 0)
                    trigger.Cancel();
            };
            saves.EnableRaisingEvents = moment == Moment.InASave;
            if (moment == Moment.AtRandom)
                trigger.CancelAfter(TimeSpan.FromSeconds(dice.NextDouble() * prize.Seconds));

            // Ends when the prize is seen or the kill has come first.
            window.ClickUntil(() => game.HasExited || prize.IsShownIn(game.Log), [.. prize.Clicks.Select(name => places[name])]);
            if (moment == Moment.OnceShown)
                trigger.Cancel();
            // A timer or save that is still due gets up to a second more, so the kill can also
            // fall just after the prize was shown.
            trigger.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(1));
        }

        // Makes sure of the end if the trigger never fired, and does nothing to a process that has
        // already exited.
        game.Kill();
        // 137 is how an end by signal 9 is reported, so a crash or an orderly exit before the kill
        // fails here.
        Assert.Equal((128 + 9, "", ""), game.AwaitExit());
        return game.Log;
    }

    /// <param name="Clicks">Repeated until the prize is shown.</param>
    /// <param name="Seconds">About how long that takes.</param>
    /// <param name="Saves">About how many saves there are on the way.</param>
    private sealed record Prize(string Name, string[] Clicks, double Seconds, int Saves)
    {
        /// <summary>
        /// A win hands out no booster that could be relied on here, so it is told by its finish
        /// screen.
        /// </summary>
        public bool IsShownIn(string log) => Name == "win" ? log.Contains(FINISH_OPENED) : BoostersShown(log) > 0;
    }

    private sealed record Outcome(string Prize, bool WasShown, bool CutASave);
}
