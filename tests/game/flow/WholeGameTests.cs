/*
 * Plays long stretches of the game as a player would, and ends the process right after something
 * was earned to see that a second run on the same folder still has it. In the long test every step
 * starts from the screen the one before it left, so the order matters. StartPastOverlays brings a
 * level to the point where it can be played; WinAndSeeWhetherTheChestOpens and LoseByTime build on
 * it and end the level each in its own way.
 */
using Quibra.ui;
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class WholeGameTests
{
    [Fact]
    public void A_new_player_gets_from_an_empty_folder_through_every_part_of_the_game() => GameRun.Play(game =>
    {
        game.Bot.PlayMiniGame();
        game.Bot.SitThroughTutorial();
        game.Bot.StartLevel();
        Assert.Equal((1, false), (GlobalGameData.Level, game.Logged("Menu show")));
        Assert.False(game.Find<UIManager>().timerTextPanel.IsActive);

        // How many wins fill the chest is left open: each win without a chest goes on to the next
        // level.
        while (!WinAndSeeWhetherTheChestOpens(game))
            game.Click("key_continue");
        int boosters = GameRun.Boosters;
        game.Click("key_chest_double");
        game.WatchAd();
        game.TakeChest();
        // The watched ad doubles the chest, so a reward of 3 must add 6 boosters.
        Assert.Equal(boosters + 2 * GlobalGameData.GetAmountForReward(GlobalGameData.CurrentRewardData), GameRun.Boosters);

        game.Click("key_minigame_play");
        game.Bot.PlayMiniGame();
        LoseByTime(game);

        // This win may or may not fill the chest again, and an open chest has to be taken before
        // the exit button is used.
        if (WinAndSeeWhetherTheChestOpens(game))
            game.TakeChest();
        // Level still names the level just won while the finish screen is up.
        int next = GlobalGameData.Level + 1;
        game.Click("key_exit");
        game.AwaitStartScreen();
        Assert.Equal($"Level {next}", game.Find<StartPauseScreen>().startContinueBtnText.Text);

        boosters = GameRun.Boosters;
        game.Click(game.OpenGifts().giftBtns[1]);
        game.Click("key_take");
        game.Click("Cross");
        Assert.True(GameRun.Boosters > boosters);

        // The second button turns the music off, which the last assertion of the test looks for
        // once a level has started.
        foreach (string button in (string[])["key_options", "key_options_music_switch", "key_help", "key_help_ok", "Ok"])
            game.Click(button);
        game.Bot.StartLevel();
        Assert.Equal((next, false), (GlobalGameData.Level, GlobalGameData.MusicEnabled));
    });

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
                    // 250 points leave the chest short of full, and the second run expects to read
                    // back just that number.
                    game.SkipLevel(moment == "win" ? 250 : FULL_CHEST);
                    game.RunUntil(game.IsShown<FinishScreen>);
                }

                if (moment == "chest taken")
                    game.Click("key_take");
                // A win or an unopened chest adds no boosters, so there is nothing to wait for. In
                // the other two cases the run must not end before the boosters have been credited.
                game.RunUntil(() => moment is "win" or "chest unopened" || GameRun.Boosters > before);
                return (moment == "gift" ? LEVEL : LEVEL + 1, GameRun.Boosters);
            },
            RunOptions.AtLevel(LEVEL) with { DataFolder = folder.Path });

        GameRun.Play(
            game =>
            {
                game.AwaitStartScreen();
                // Points survive until the chest is taken: a win keeps its 250, an unopened chest
                // stays full, and a taken one starts again from 0.
                int points = moment switch { "win" => 250, "chest unopened" => GlobalGameData.MAX_PROGRESS_VAL, _ => 0 };
                Assert.Equal((level, boosters), (GlobalGameData.Level, GameRun.Boosters));
                Assert.Equal(points, GlobalGameData.GetNewProgress());
                Assert.Equal(moment != "gift", game.Find<StartPauseScreenGiftsBtn>().btn.Interactable);
            },
            new RunOptions { DataFolder = folder.Path });
    }

    private static bool WinAndSeeWhetherTheChestOpens(GameRun game)
    {
        StartPastOverlays(game);
        game.Bot.WinLevel();
        game.AwaitScreen<FinishScreen>();
        // The rating popup can come up over the finish screen and would block its buttons, so it
        // is put off first.
        if (game.Pressable("key_rate_later") is { } later)
            game.Click(later);
        // Which of the two buttons appears depends on the chest, so either one ends the wait.
        game.RunUntil(() => (game.Pressable("key_continue") ?? game.Pressable("key_take")) is not null);
        return game.IsShown<FinishScreenRewardAnim>();
    }

    private static void LoseByTime(GameRun game)
    {
        StartPastOverlays(game);
        (int level, int starts) = (GlobalGameData.Level, game.LevelStarts);
        // Nothing is tapped, so the level's whole time has to run out; hence the large limit.
        game.RunUntil(game.IsShown<AddTimeScreen>, limit: 600);
        game.Click(game.AwaitScreen<AddTimeScreen>().RestartBtn);
        // The level number does not change on a restart, so only the count of starts shows that
        // the level began again.
        game.RunUntil(() => game.LevelStarts > starts);
        Assert.Equal((level, false), (GlobalGameData.Level, game.Logged("Menu show")));
    }

    private static void StartPastOverlays(GameRun game)
    {
        // The wait can end with no overlay up, so FollowOverlays must also cope with having
        // nothing to follow.
        game.RunUntil(() => LevelController.inLevel && (Bot.OverlayIsUp || game.Bot.CanPlay));
        game.Run(1);
        game.Bot.FollowOverlays();
    }
}
