using Quibra.ui;
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class WholeGameTests
{
    [Theory]
    [InlineData("win")]
    [InlineData("chest unopened")]
    [InlineData("chest taken")]
    [InlineData("gift")]
    public void Ending_the_process_loses_nothing_that_was_earned(string moment)
    {
        using var folder = new TempFolder();
        (int level, int boosters) = GameRun.Play(
            game =>
            {
                game.AwaitStartScreen();
                int before = GameRun.Boosters;
                if (moment == "gift")
                {
                    game.Click(game.OpenGifts().giftBtns[0]);
                    game.Click("key_take");
                }
                else
                {
                    game.SkipLevel(moment == "win" ? 250 : FULL_CHEST);
                    game.RunUntil(game.IsShown<FinishScreen>);
                }

                if (moment == "chest taken")
                    game.Click("key_take");
                game.RunUntil(() => moment is "win" or "chest unopened" || GameRun.Boosters > before);
                return (moment == "gift" ? LEVEL : LEVEL + 1, GameRun.Boosters);
            },
            RunOptions.AtLevel(LEVEL) with { DataFolder = folder.Path });

        GameRun.Play(
            game =>
            {
                game.AwaitStartScreen();
                int points = moment switch { "win" => 250, "chest unopened" => GlobalGameData.MAX_PROGRESS_VAL, _ => 0 };
                Assert.Equal((level, boosters), (GlobalGameData.Level, GameRun.Boosters));
                Assert.Equal(points, GlobalGameData.GetNewProgress());
                Assert.Equal(moment != "gift", game.Find<StartPauseScreenGiftsBtn>().btn.Interactable);
            },
            new RunOptions { DataFolder = folder.Path });
    }
}
