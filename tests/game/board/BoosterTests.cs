/*
 * Plays whole levels to check the hint, shuffle and picture boosters: their effect, their stock,
 * the refill by an ad and the help given to an idle player. Level sets up the game and hands it
 * over running, the bot presses the buttons, and Drawing, Pulsing and Pictures turn the board into
 * values that can be compared. One test calls the board's booster methods directly, to time them
 * against a running match.
 */
namespace Quibra.game.Tests.Board;

public class BoosterTests
{
    [Fact]
    public void Each_booster_does_its_work_with_the_buttons_locked() =>
        Level.Play(RunOptions.AtLevel(Level.PLAIN, boosters: 1), game =>
        {
            LevelController level = game.Controller;
            game.Bot.Press(level.hintBtn.btn);
            game.Run(0.1);
            Assert.Single(Pulsing(game).DistinctBy(tile => tile.ID));
            Assert.Equal(2, Pulsing(game).Count);
            game.Run(2.2);
            // More than two seconds after the press the hint still runs, and it locks the shuffle
            // button too.
            Assert.False(level.shuffleBtn.btn.Interactable);

            string before = game.Drawing;
            game.Bot.UseBooster(level.shuffleBtn);
            Assert.NotEqual(before, game.Drawing);

            (before, List<Sprite?> pictures) = (game.Drawing, Pictures(game));
            game.Bot.UseBooster(level.imagesBtn);
            // The drawing is made from tile ids, so equal drawings with different sprites mean
            // that places and pairs stayed while the pictures changed.
            Assert.Equal(before, game.Drawing);
            Assert.All(pictures.Zip(Pictures(game)), pair => Assert.NotEqual(pair.First, pair.Second));

            Assert.All(Scenes.FindAll<BoosterBaseBtn>(),
                spent => Assert.True(spent.adsPanel.IsActive && !spent.counterPanel.IsActive));
            game.Bot.WinLevel();
            Assert.Contains("\"hints_reskin\":1,\"hints_shuffle\":1,\"hints_find\":1", game.Events("level_finish")[0]);
        });

    [Fact]
    public void An_empty_stock_is_refilled_by_a_whole_ad_and_the_grant_survives_a_crash()
    {
        // Outlives both games, so the second one reads what the first one stored.
        using var folder = new TempFolder();
        Level.Play(RunOptions.AtLevel(Level.PLAIN, boosters: 0) with { DataFolder = folder.Path }, game =>
        {
            game.Bot.Press(game.Controller.hintBtn.btn);
            game.CancelAd();
            game.Bot.Press(game.Find<InfoPopupScreen>().okBtn);
            game.Bot.WaitForBoard();
            Assert.Equal((0, false), (GlobalGameData.BoosterHintCount, GlobalGameData.Pause));

            string before = game.Drawing;
            game.Bot.UseBooster(game.Controller.shuffleBtn);
            Assert.NotEqual(before, game.Drawing);

            game.Bot.Press(game.Controller.hintBtn.btn);
            // Coming back to the app in the middle of an ad must not lift the pause that the ad
            // has set.
            game.SwitchAwayAndBack();
            Assert.True(GlobalGameData.Pause);
            game.WatchAd();
            game.Bot.WaitForBoard();
            Assert.Equal(("3", false), (game.Controller.hintBtn.countText.Text, GlobalGameData.Pause));
        });

        Level.Play(new RunOptions { DataFolder = folder.Path },
            _ => Assert.Equal((3, 0), (GlobalGameData.BoosterHintCount, GlobalGameData.BoosterShuffleCount)));
    }

    [Fact]
    public void Without_an_ad_the_player_is_told_and_the_buttons_are_freed() =>
        Level.Play(RunOptions.AtLevel(Level.PLAIN, boosters: 0).Set("Ads", "none"), game =>
        {
            game.Bot.Press(game.Controller.imagesBtn.btn);
            Assert.True(game.IsShown<AdsFailPopup>() && game.Controller.imagesBtn.btn.Interactable && !GlobalGameData.Pause);
        });

    [Fact]
    public void A_booster_waits_for_a_running_match_and_a_missing_pack_changes_nothing() =>
        Level.Play(Level.Saved("CDCD/AABB", moveType: 1), game =>
        {
            int done = 0;
            game.Join(1, 1, 2, 1);
            game.Board.DoHint(8, () => done++);
            // The hint is answered at once, even though the match has just begun.
            Assert.Equal(1, done);

            List<Sprite?> pictures = Pictures(game);
            game.Run(0.5);
            game.Board.DoShuffle(() => done++);
            game.Board.TutorAction_SetSkinIdForNextReskin(999);
            game.Board.DoChangeImages(() => done++);
            game.RunUntil(() => done == 3);

            // Skin 999 has no pictures to offer, so the tiles keep theirs, yet the callback is
            // still called.
            Assert.Equal(pictures, Pictures(game));
            game.Bot.WinLevel();
        });

    [Fact]
    public void An_idle_player_is_shown_a_pair_on_the_first_level_and_the_hint_button_later()
    {
        Level.Play(RunOptions.AtLevel(1), game =>
        {
            game.Run(3);
            game.RunUntil(() => Pulsing(game).Count == 2, limit: 2);
            while (game.Bot.Tiles.Count > 4)
                game.Bot.Match();
            // RunUntil fails when its limit passes, so the exception proves ten seconds without a
            // pulsing tile.
            Assert.Throws<Xunit.Sdk.FailException>(() => game.RunUntil(() => Pulsing(game).Count > 0, limit: 10));
            Assert.Equal(0, GlobalGameData.Timer);
        });
        Level.Play(RunOptions.AtLevel(Level.PLAIN), game =>
        {
            // Runs to one second short of the delay and then allows three, so the button may blink
            // up to two seconds late.
            game.Run(GlobalGameData.HintButtonIdleAnim_PlayerStupidDelayTime - 1);
            game.RunUntil(game.IsShown<BoosterBtnBlickAnim>, limit: 3);
        });
    }

    private static List<cell> Pulsing(GameRun game) => game.Bot.Tiles.FindAll(tile => tile.container.Scale.X < 0.9f);

    private static List<Sprite?> Pictures(GameRun game) => game.Bot.Tiles.ConvertAll(tile => tile.img.Sprite);
}
