/*
 * Plays levels through the tutorial overlays and checks what they block, what they hold still and
 * what they give back. A test hands a script and its run options to GameRun.Play or Level.Play;
 * the script steps game time itself and lets the bot follow the overlay, so the clock, the fuse
 * and screen positions can be compared before and after. When a level calls for two overlays,
 * either one waits for the other or one is dropped. Preferences record some overlays as shown,
 * which matters when a test raises the same one repeatedly.
 */
using System.Numerics;
using Quibra.ads;
using Quibra.game.gameplay;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Board;

public class OverlayTests
{
    private const int HINT_LEVEL = 3;
    private const int BOMB_LEVEL = 9;

    /// <summary>
    /// A case gives the level, the stock at its start, the name of the button's object and the step
    /// expected in the report. The overlay adds one booster to the stock: with 3 the button shows 4
    /// while it waits and 3 after the press, with 0 it goes from 1 to 0, so the lesson costs the
    /// player nothing.
    /// </summary>
    [Theory]
    [InlineData(HINT_LEVEL, 0, "Hint", "02_hint_1")]
    [InlineData(6, 3, "Shuffle", "03_shuffle_1")]
    [InlineData(5, 0, "Images", "05_reskin_1")]
    public void A_booster_overlay_waits_for_its_press(int level, int stock, string name, string step) => GameRun.Play(game =>
    {
        game.Bot.StartLevel();
        BoosterBaseBtn booster = Scenes.FindAll<BoosterBaseBtn>().Single(each => each.Owner.Name == name);

        // The second that the countdown has begun still ends.
        game.Run(1.1);
        (Vector2 place, int seconds) = (booster.Owner.ScreenPosition, GlobalGameData.Timer);

        // Neither a change of focus nor ten idle seconds may end the overlay or move the clock on.
        game.SwitchAwayAndBack();
        game.Run(10);
        Assert.Equal((seconds, $"{stock + 1}"), (GlobalGameData.Timer, booster.countText.Text));
        // The overlaid button is the one button that takes a press and no tile can be reached, so
        // the player cannot play on around the overlay.
        Assert.Equal([booster.btn], Scenes.FindAll<Button>().Where(game.CanPress));
        Assert.DoesNotContain(game.Bot.Tiles, tile => game.CanReach(tile.Owner));

        game.Bot.FollowOverlay();
        // The in-level ad time has to be set when the overlay ends: the level began more than
        // eleven seconds earlier, far outside the tolerance of 0.1.
        Assert.InRange((Time.LocalNow - AdsManager.AdInlevelTime).TotalSeconds, 0, 0.1);
        Assert.Equal(($"{stock}", false), (booster.countText.Text, GlobalGameData.Pause));
        Assert.Contains(step, Assert.Single(game.Events("tutorial_level")));
        Assert.Equal(name == "Hint", Prefs.HasKey(GlobalGameData.SAVEDATA_TUTORIAL_HINT_ACTIVATED));

        game.Bot.WaitForBoard();
        if (name == "Images")
            Assert.All(game.Bot.Tiles, tile => Assert.Equal(PackLoader.LoadPack(3)?.GetSpriteByNum(tile.ID), tile.img.Sprite));

        game.Restart();
        game.Run(1);
        Assert.False(Bot.OverlayIsUp);
        // The place was read while the overlay was up, so equality shows that lifting the button
        // and putting it back under its parent does not shift it on screen.
        Assert.Equal((place, "Boosters"), (booster.Owner.ScreenPosition, booster.Owner.Parent?.Name));
        game.Bot.WinLevel();
    }, RunOptions.AtLevel(level, stock, overlays: true));

    [Fact]
    public void A_press_while_the_fader_comes_in_ends_the_overlay() => GameRun.Play(game =>
    {
        game.Bot.StartLevel();
        // The press follows the start with no time stepped in between. With a stock of 0 the
        // overlay's own hint must pay for it, so neither an ad nor a late arrow or text may
        // follow.
        game.Click(game.Controller.hintBtn);
        game.RunUntil(() => !Bot.OverlayIsUp, limit: 1);
        game.Run(0.5);
        Assert.False(game.IsShown<TutorArrow>() || game.IsShown<TutorInfoText>() || game.AdIsUp);
    }, RunOptions.AtLevel(HINT_LEVEL, boosters: 0, overlays: true));

    [Fact]
    public void A_level_that_asks_for_the_timer_and_the_hint_teaches_only_the_timer() => GameRun.Play(game =>
    {
        // Two overlays apply here, the hint's by its level and the timer's by this setting. The
        // timer's wins and shows as tutorBackImg, which OverlayIsUp does not count.
        game.Bot.StartLevel(() => GlobalGameData.LevelDifficulty.tutortimer = 1);
        Assert.True(game.Find<TimerText>().tutorBackImg.IsLive);
        Assert.False(Bot.OverlayIsUp);
    }, RunOptions.AtLevel(HINT_LEVEL, overlays: true));

    [Fact]
    public void The_bomb_overlay_stops_the_fuse_and_a_second_overlay_waits_its_turn() => GameRun.Play(game =>
    {
        game.Bot.StartLevel(() => GlobalGameData.LevelDifficulty.tutorhint = 1);
        TutorialGameUI overlay = game.Find<TutorialGameUI>();
        // The bomb's tile hangs below the overlay's object while it is shown, so the search there
        // finds it, and Single fails if another tile is lifted too.
        cell tile = Assert.Single(overlay.Owner.FindAll<cell>());
        (float fuse, int seconds, Vector2 place) = (tile.bombObj.CurTimer, GlobalGameData.Timer, tile.Owner.ScreenPosition);

        game.Click(tile);
        game.SwitchAwayAndBack();
        game.Run(2.5);
        Assert.False(tile.selectedGO.IsActive);
        Assert.DoesNotContain(Scenes.FindAll<Button>(), game.CanPress);

        game.Bot.FollowOverlay();
        // The second overlay is up by now. Three more seconds must not cost fuse or clock, so the
        // pause has to hold across the change from one overlay to the next.
        game.Run(3);
        Assert.Equal(LocalizationManager.GetLoca("key_tutor_hint"), overlay.infoText.mInfoText.Text);
        Assert.Equal((fuse, seconds), (tile.bombObj.CurTimer, GlobalGameData.Timer));

        game.Bot.FollowOverlay();
        // The timer counts whole seconds, so it takes more than one second to be sure of a drop.
        game.Run(1.5);
        Assert.Same(tile, game.Bot.BombTile);
        Assert.True(tile.bombObj.CurTimer < fuse && GlobalGameData.Timer < seconds);
        Assert.Equal(0, Vector2.Distance(place, tile.Owner.ScreenPosition), tolerance: 0.01);
        Assert.Equal(1, tile.Owner.Scale.X, tolerance: 0.001);
        Assert.Contains("04_bomb_1", game.Events("tutorial_level")[0]);
        game.Bot.WinLevel();
    }, RunOptions.AtLevel(BOMB_LEVEL, overlays: true));

    [Fact]
    public void The_card_and_the_arrow_keep_clear_of_a_bomb_wherever_it_is() => Level.Play(RunOptions.AtLevel(BOMB_LEVEL), game =>
    {
        TutorialGameUI overlay = game.Find<TutorialGameUI>();
        const float BOTTOM = -960 + Ui.BANNER_HEIGHT, TOP = TopBarView.Y - 50;
        // The free area in canvas units: x from -540 to 540, y from the top edge of the banner to
        // 50 below the top bar's position.
        var room = new Rect(new Vector2(-540, BOTTOM), new Vector2(1080, TOP - BOTTOM));
        (int Difficulty, int X, int Y)[] bombs =
            [(8, 1, 1), (8, 4, 4), (8, 2, 5), (8, 4, 8), (14, 1, 14), (14, 8, 1), (14, 8, 6), (14, 1, 7)];
        foreach ((int difficulty, int x, int y) in bombs)
        {
            LevelDiff level = GlobalGameData.LevelDifficulty;
            (level.diff, level.bombpos) = (difficulty, new(x, y));
            // Following the overlay marks it as shown, so the mark is cleared before the next
            // placement; otherwise the wait for the continue button would not end.
            Prefs.SetInt(GlobalGameData.SAVEDATA_TUTORIAL_BOMB_SHOWED, 0);
            game.Controller.StartLevel(needRestore: false, null);
            game.RunUntil(game.IsShown<TutorContinueBtn>);
            game.Run(0.4);

            cell tile = Assert.Single(overlay.Owner.FindAll<cell>());
            Assert.Equal(new GridPoint(x, y), tile.Pos);
            Rect[] parts = Array.ConvertAll(
                [tile.Owner, overlay.arrow.imgRt, overlay.infoText.Owner, overlay.continueBtn.mBtn.Owner], Bounds.OnCanvas);
            Assert.All(parts, part => Assert.True(room.Contains(part.Min) && room.Contains(part.Max)));
            // A part overlaps itself, so exactly one overlap per part means that no two different
            // parts touch.
            Assert.All(parts, part => Assert.Single(parts, other => part.Overlaps(other)));
            Assert.Equal(parts[0].Centre.X, parts[1].Centre.X, tolerance: 1);
            game.Bot.FollowOverlay();
        }
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_are_for_developers_and_a_board_without_a_bomb_gets_no_bomb_overlay(bool developer) => Level.Play(
        RunOptions.AtLevel(4, overlays: true).Set("Developer", $"{developer}"), game =>
    {
        // A and B also open the merge dialog, which would cover the overlays.
        game.Find<Network>().Enabled = false;
        // This board has no bomb, so the key must neither raise the bomb overlay nor mark it as
        // shown.
        game.Press(Key.C);
        Assert.False(Bot.OverlayIsUp || Prefs.HasKey(GlobalGameData.SAVEDATA_TUTORIAL_BOMB_SHOWED));

        foreach (Key key in (Key[])[Key.A, Key.B, Key.A])
            game.Press(key);
        game.Bot.FollowOverlays();
        // Three presses give a developer two reports, as the repeated A adds none; other players
        // get 0.
        Assert.Equal(developer ? 2 : 0, game.Events("tutorial_level").Count);
    });
}
