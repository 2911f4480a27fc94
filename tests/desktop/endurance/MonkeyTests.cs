/*
 * Lets seeded monkeys loose on whole games and then demands that the bot can still win. The test
 * hands its seeds to PlayAll in batches; PlayAll pairs them with ad modes and has Trials.Run carry
 * out Play for each case. Play derives language, settings and start state from the seed, then
 * PlayAndWin lets the monkey loose and the bot finish. The milestone counts travel back as a Tally
 * and are printed, not asserted, so read them to see whether the monkeys still get anywhere.
 */
using System.Globalization;
using Quibra.game;
using Quibra.Testing;
using Quibra.Testing.Player;
using Xunit.Abstractions;

namespace Quibra.Desktop.Tests.Endurance;

[Collection(Trials.COLLECTION)]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const string INTRUSIVE_SETTINGS = """
        { "is_live": true, "ad_timeout": 5, "ad_inlevel": true, "ad_inlevel_timeout": 20, "abReturnInterstitial": true }
        """;

    private static readonly Start[] s_Starts = Enum.GetValues<Start>();
    private static readonly AdsMode[] s_Ads = Enum.GetValues<AdsMode>();

    private static readonly string[] s_Languages = ["en-US", "ru-RU", "de-DE", "es-ES", "fr-FR", "pt-BR", "ja-JP"];

    private static readonly string[] s_Milestones =
    [
        "Level finished", "Pause show", "level_lose_popup", "chest_reward", "daily_reward", "mini_game_finish",
        "mini_game_lose_popup", "try show ad Rewarded", "try show ad Interstitial",
    ];

    /// <summary>How often each milestone was logged in so many runs.</summary>
    private sealed record Tally(int Runs, Dictionary<string, int> Seen);

    private enum Start
    {
        FirstRun,
        Overlays,
        AnyLevel,
        MiniGameDue,
        AfterAnotherMonkey,
    }

    [Fact]
    public void Whatever_a_monkey_does_nothing_throws_and_the_bot_can_go_on_and_win()
    {
        // The short form takes as many seeds as there are starts. Seeds 1 to 5 leave the
        // remainders 1, 2, 3, 4 and 0, so each start is played once.
        List<Tally> batches = Batches.Play(Trials.Seeds(s_Starts.Length, 200), PlayAll);

        output.WriteLine($"{batches.Sum(batch => batch.Runs)} runs, whose logs show:");
        foreach (string milestone in s_Milestones)
            output.WriteLine($"  {milestone}: {batches.Sum(batch => batch.Seen[milestone])}");
    }

    private static Tally PlayAll(int[] seeds)
    {
        var runs = (from seed in seeds
                    from ads in Trials.IsLong ? s_Ads : [s_Ads[seed % s_Ads.Length]]
                    select (seed, start: s_Starts[seed % s_Starts.Length], ads)).ToList();

        List<Dictionary<string, int>> seen = Trials.Run(runs, run => Play(run.seed, run.start, run.ads));
        // Every milestone gets an entry, be it 0, so the lookup in the test's report cannot miss a
        // key.
        return new Tally(runs.Count, s_Milestones.ToDictionary(text => text, text => seen.Sum(run => run[text])));
    }

    private static Dictionary<string, int> Play(int seed, Start start, AdsMode ads)
    {
        using var folder = new TempFolder();
        // The draws below follow a fixed order, so one added or moved changes what an old seed
        // replays.
        var dice = new Random(seed);
        // Seven languages and five starts have no common factor, so 35 seeds in a row meet every
        // pairing.
        var locale = CultureInfo.GetCultureInfo(s_Languages[seed % s_Languages.Length]);
        if (dice.Next(2) == 0)
            File.WriteAllText(folder[SavedFiles.REMOTE_CONFIG], INTRUSIVE_SETTINGS);
        RunOptions options = Options(start, dice) with
        {
            DataFolder = folder.Path,
            Seed = seed,
            Host = host => host with { Locale = locale },
            Settings = new() { ["Ads"] = $"{ads}", ["Consent"] = dice.Next(2) == 0 ? "Required" : "NotRequired" },
        };

        if (start == Start.AfterAnotherMonkey)
        {
            bool isKilled = dice.Next(3) == 0;
            GameRun.Play(game => PlayAndLeave(game, -seed, isKilled), options);
            // The second run has the same folder but no BeforeStart, so it begins with what the
            // first monkey left on disk.
            options = options with { BeforeStart = null };
        }
        return GameRun.Play(game => PlayAndWin(game, seed), options);
    }

    /// <summary>
    /// AnyLevel and AfterAnotherMonkey share the last case. Upper bounds are exclusive: levels 10
    /// to 539 with 0 to 29 boosters.
    /// </summary>
    private static RunOptions Options(Start start, Random dice) => start switch
    {
        Start.FirstRun => new RunOptions(),
        Start.Overlays => RunOptions.AtLevel(dice.Next(1, 10), boosters: dice.Next(2), overlays: true),
        Start.MiniGameDue => RunOptions.AtMiniGame(dice.Next(2, 30)),
        _ => RunOptions.AtLevel(dice.Next(10, 540), boosters: dice.Next(30)),
    };

    private static void PlayAndLeave(GameRun game, int seed, bool isKilled)
    {
        new Monkey(game, seed).Play(minutes: 1);
        if (!isKilled)
            game.Runtime.Quit();
    }

    /// <returns>How often each milestone was logged, which shows how far the monkey got.</returns>
    private static Dictionary<string, int> PlayAndWin(GameRun game, int seed)
    {
        // The constructor subscribes to the game's steps, and that keeps the watch alive. It has
        // to come before the monkey to see its play.
        _ = new SaveWatch(game);
        new Monkey(game, seed).Play(minutes: 10);
        // Counted before the bot takes over, or its own wins would pass for the monkey's.
        Dictionary<string, int> seen =
            s_Milestones.ToDictionary(text => text, text => game.Lines.Count(line => line.Message.Contains(text)));

        // A level that was as good as won already proves nothing, so the bot has to start one as well.
        game.Runtime.SetFocus(true);
        game.Bot.GoOnUntil(game.IsShown<FinishScreen>);
        int won = GlobalGameData.Level;
        // The first finish screen may still be open here. With won at 12 it satisfies IsShown but
        // not 12 > 12, so the bot must really play on.
        game.Bot.GoOnUntil(() => GlobalGameData.Level > won && game.IsShown<FinishScreen>());
        game.Screenshot().Dispose();
        return seen;
    }
}
