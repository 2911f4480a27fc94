/*
 * Hammers a level with seeded random input, then checks that it comes back to rest and can still
 * be played. In every round Flail does one random thing at a time, CalmDown closes what was
 * opened, and the test inspects the tiles and plays one more pair if there is one. The seed fixes
 * the sequence of choices, and the levels and ad settings vary what can come in between.
 */
using System.Numerics;
using Quibra.ads;

namespace Quibra.game.Tests.Board;

public class FranticTests
{
    [Theory]
    [InlineData(1, 41, "rewarded")]
    [InlineData(2, 48, "all")]
    [InlineData(3, 27, "none")]
    public void Frantic_clicking_and_switching_never_leaves_the_board_or_the_boosters_locked(int seed, int level, string ads) =>
        Level.Play(RunOptions.AtLevel(level, boosters: 4) with { Seed = seed, Settings = new() { ["Ads"] = ads } }, game =>
        {
            var random = new Random(seed);
            for (int round = 0; round < 8; round++)
            {
                for (int action = 0; action < 120 && game.Bot.Tiles.Count > 4; action++)
                {
                    Flail(game, random);
                    // Steps 0 to 11 frames; with 0 the next action falls into the same frame.
                    game.Step(random.Next(12));
                }

                CalmDown(game);
                int before = game.Bot.Tiles.Count;
                // A tile left selected would be paired with the next tap, so it is clicked once
                // more to let go.
                game.Bot.Tiles.FindAll(tile => tile.selectedGO.IsActive).ForEach(game.Click);
                Assert.Equal(Vector2.Zero, game.Board.Owner.Position);
                Assert.All(game.Bot.Tiles,
                    tile => Assert.Equal((tile.Pos.Corner(174), Vector2.One), (tile.Owner.Position, tile.container.Scale)));
                if (game.Bot.FindPair() is { } pair)
                {
                    game.Bot.Tap(pair);
                    Assert.Equal(before - 2, game.Bot.Tiles.Count);
                }

                CalmDown(game);
                // A board this small would run out soon, so a new attempt refills it.
                if (game.Bot.Tiles.Count <= 8)
                    game.Restart();
            }
        });

    private static void Flail(GameRun game, Random random)
    {
        List<Button> buttons = PlayButtons(game);
        // Of 20 draws, 1 switches the focus, 6 press a button, 8 join a pair and 5 click a random
        // tile. When no pair is left, those 8 fall through to the tile click as well.
        switch (random.Next(20))
        {
            case 0:
                game.Runtime.SetFocus(!Application.IsFocused);
                break;
            case < 7:
                List<Button> reachable = buttons.FindAll(game.CanPress);
                if (reachable.Count > 0)
                    game.Click(reachable[random.Next(reachable.Count)]);
                break;
            case < 15 when game.Bot.FindPair() is { } pair:
                game.Bot.Tap(pair);
                break;
            default:
                game.Click(game.Bot.Tiles[random.Next(game.Bot.Tiles.Count)]);
                break;
        }
    }

    /// <summary>Closes whatever is open, until the level has run undisturbed for a while.</summary>
    private static void CalmDown(GameRun game)
    {
        game.Runtime.SetFocus(true);
        List<Button> waysBack = WaysBack(game);
        Button hint = game.Controller.hintBtn.btn;
        int calmFrames = 0;
        game.RunUntil(
            () =>
            {
                if (waysBack.Find(game.CanPress) is { } button)
                    game.Click(button);
                // Counts undisturbed checks in a row; one failing check sets it back to 0, and 46
                // in a row are needed.
                calmFrames = game.Bot.CanPlay && !AdsManager.NowShow && game.CanPress(hint) ? calmFrames + 1 : 0;
                return calmFrames > 45;
            },
            what: "the board and the boosters to come free");
    }

    private static List<Button> PlayButtons(GameRun game) =>
    [
        .. WaysBack(game),
        .. Scenes.FindAll<BoosterBaseBtn>().Select(booster => booster.btn),
        game.Controller.pauseBtn,
        game.Find<OptionsScreen>().restartBtn,
        game.Find<AddTimeScreen>().AdsBtn,
        game.Find<BombScreen>().adBtn,
    ];

    private static List<Button> WaysBack(GameRun game) =>
    [
        game.Find<OptionsScreen>().okBtn,
        game.Find<AddTimeScreen>().RestartBtn,
        game.Find<BombScreen>().restartBtn,
        game.Find<InfoPopupScreen>().okBtn,
        game.Find<AdsFailPopup>().closeBtn,
        game.Find<HelpScreen>().okBtn,
    ];
}
