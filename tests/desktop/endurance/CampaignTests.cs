/*
 * Plays runs of consecutive levels headless, pausing before each match as a person would, and
 * collects the levels in which the rescue screen came up. Such a level is still played to its
 * finish screen, so one that can't be won fails the test, while lost first tries are only limited
 * in number.
 */
using Quibra.game;
using Quibra.Testing.Player;
using Xunit.Abstractions;

namespace Quibra.Desktop.Tests.Endurance;

[Collection(Trials.COLLECTION)]
public sealed class CampaignTests(ITestOutputHelper output)
{
    private const int SECONDS_PER_MATCH = 3;
    /// <summary>
    /// Goes 20 levels past the built-in ones.
    /// </summary>
    private const int LAST = LevelSettings.BUILT_IN_LEVELS + 20;

    [Fact]
    public void Every_level_can_be_won_and_nine_in_ten_at_a_human_pace_without_a_rescue()
    {
        (int First, int Last)[] sittings = Trials.IsLong ? [(1, LAST)] : [(1, 12), (146, 155), (496, 505)];

        int[] lost = [.. Trials.Run(sittings, sitting => Play(sitting.First, sitting.Last)).SelectMany(levels => levels)];

        int played = sittings.Sum(sitting => sitting.Last - sitting.First + 1);
        output.WriteLine($"{played} levels won, {played - lost.Length} at the first try; not: {string.Join(' ', lost)}");
        // The short form plays 12 + 10 + 10 = 32 levels, and the integer division allows 3 lost
        // ones.
        Assert.InRange(lost.Length, 0, played / 10);
    }

    /// <returns>The levels that took a second try.</returns>
    private static List<int> Play(int first, int last) => GameRun.Play(
        game =>
        {
            _ = new SaveWatch(game);
            List<int> lost = [];
            for (int level = first; level <= last; level++)
            {
                game.Bot.GoOnUntil(() => GlobalGameData.Level == level && Bot.IsAtBoard);
                game.Draw();
                if (!WinAtHumanPace(game))
                    lost.Add(level);
                // After a lost try the bot goes on from the rescue screen, so the next level can
                // be reached either way.
                game.Bot.GoOnUntil(game.IsShown<FinishScreen>);
                Assert.Equal(level, GlobalGameData.Level);
                game.Lines.Clear();
            }
            return lost;
        },
        first == 1 ? new RunOptions() : RunOptions.AtLevel(first));

    /// <summary>
    /// Returns false as soon as the rescue screen shows and leaves it open for the caller to deal
    /// with.
    /// </summary>
    private static bool WinAtHumanPace(GameRun game)
    {
        while (game.Bot.Tiles.Count > 0)
        {
            game.Run(SECONDS_PER_MATCH);
            game.Bot.GoOnUntil(() => game.IsShown<RescueScreen>() || game.Bot.CanPlay);
            if (game.IsShown<RescueScreen>())
                return false;
            game.Bot.MakeMove();
        }
        return true;
    }
}
