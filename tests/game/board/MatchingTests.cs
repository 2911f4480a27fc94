/*
 * Plays the matching game from start to finish and checks pairs, paths, stars, penalties, slides,
 * shuffles, bombs and the tutorial's controls. Boards are drawn as text with the top row first,
 * while coordinates count from 1 at the bottom left, so Join(1, 1, 2, 1) joins the first two
 * letters of the last row. Tests tap through Level's helpers or let the bot play, then compare the
 * drawing, the global counters and the reported events.
 */
using System.Numerics;
using Quibra.game.gameplay;

namespace Quibra.game.Tests.Board;

public class MatchingTests
{
    /// <summary>
    /// Pictures are a quarter of the tiles, rounded down: 50 tiles give 12.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 20, 5)]
    [InlineData(8, 1, 32, 8)]
    [InlineData(9, 2, 32, 8)]
    [InlineData(10, 3, 50, 12)]
    [InlineData(12, 4, 84, 21)]
    [InlineData(14, 5, 112, 28)]
    public void The_bot_wins_every_size_and_move_type_with_bombs(
        int difficulty, int moveType, int tiles, int pictures) => GameRun.Play(
        game =>
        {
            // The callback changes the difficulty before the board is built from it.
            game.Bot.StartLevel(() =>
            {
                LevelDiff level = GlobalGameData.LevelDifficulty;
                (level.diff, level.movetype, level.bombcardcnt) = (difficulty, moveType, 2);
            });
            Assert.Equal((tiles, pictures), (game.Bot.Tiles.Count, game.Bot.Tiles.DistinctBy(tile => tile.ID).Count()));
            Assert.Equal(2 * difficulty * difficulty + 1, GlobalGameData.Timer);
            Assert.NotNull(game.Bot.BombTile);

            game.Bot.WinLevel();

            game.RunUntil(game.IsShown<FinishScreen>);
            // A pair pays at least its own two places, so the stars reach the number of tiles;
            // difficulty 5 is expected to end below that.
            Assert.Equal(difficulty != 5, GlobalGameData.StarsScore >= tiles);
            Assert.Contains("\"result\":\"win\"", Assert.Single(game.Events("level_finish")));
            Assert.Equal(2, Prefs.GetInt("SumLevel"));
        },
        RunOptions.AtLevel(Level.PLAIN));

    [Fact]
    public void A_match_pays_a_star_for_every_place_of_the_path_from_the_second_tap() =>
        Level.Play(Level.Saved("..AB/...B/A..."), game =>
        {
            List<string> events = [];
            game.Board.OnFoundNewPairsStartEvent += () => events.Add("accepted");
            game.Board.OnMoveStartEvent += () => events.Add("sliding");
            game.Board.OnFoundNewPairsEndEvent += () => events.Add("gone");
            game.Board.OnMoveEndEvent += () => events.Add("slid");

            game.Join(3, 3, 1, 1);
            // Places are 174 wide, so the centre of place 1 lies at 1.5 × 174 = 261. The path runs
            // from (1,1) over (2,1) and (2,3) to (3,3) and covers 5 places, hence 5 stars.
            Assert.Equal([new(261, 261), new(435, 261), new(435, 609), new Vector2(609, 609)],
                game.Find<SuccessLine>().mLr.Points);
            game.Run(1.4);
            Assert.Equal((5, 0), (Scenes.FindAll<star>().Count, GlobalGameData.StarsScore));
            game.Run(0.2);

            Assert.Equal((0, "5"), (Scenes.FindAll<star>().Count, StarsScoreText.GetText().mainText.Text));
            Assert.Equal(["accepted", "sliding", "gone", "slid"], events);
        });

    [Fact]
    public void Wrong_pairs_cost_time_are_counted_and_leave_the_board_at_rest() => Level.Play(Level.Saved("ABCC/BADD"), game =>
    {
        game.Tap(1, 1);
        game.Tap(1, 1);
        Assert.Equal((100, 0), (GlobalGameData.Timer, game.Board.MatchesCntAllImages));

        game.Join(1, 1, 2, 2);
        game.Join(3, 1, 3, 2);
        game.Join(1, 1, 1, 2);
        game.Join(2, 1, 2, 2);
        // Four wrong pairs at 3 seconds each take 100 down to 88.
        Assert.Equal((88, "1:28"), (GlobalGameData.Timer, TimerText.GetText().mainText.Text));
        Assert.Equal("-3", Scenes.Find<ui.PenaltyFx>()?.text.Text);
        Assert.NotEqual(Vector2.Zero, game.Board.Owner.Position);
        game.Run(0.5);
        Assert.Equal(Vector2.Zero, game.Board.Owner.Position);

        game.Bot.Match();
        game.Restart();
        string report = Assert.Single(game.Events("level_finish"));
        Assert.Contains("\"result\":\"restart\"", report);
        Assert.Contains("\"progress\":25", report);
        // Of five tries three had different pictures, which is 60 percent; the pair of Bs without
        // a path makes four failures, which is 80. A with B went wrong twice and C with D once,
        // which sets their order.
        Assert.Contains("\"wrong_image_rate\":60,\"wrong_line_rate\":80", report);
        Assert.Contains("\"top_wrong_match_1\":\"pack0_0/pack0_1\",\"top_wrong_match_2\":\"pack0_2/pack0_3\"}", report);
    });

    [Fact]
    public void Overlapping_matches_share_one_slide_and_the_rotating_slide_starts_to_the_left() =>
        Level.Play(Level.Saved("AAEF/BBEG/CCFG/DDHH", moveType: 5), game =>
        {
            int slides = 0;
            game.Board.OnMoveStartEvent += () => slides++;

            game.Join(1, 4, 2, 4);
            game.Join(1, 3, 2, 3);
            game.Bot.WaitForBoard();
            Assert.Equal((1, "EF../EG../CCFG/DDHH"), (slides, game.Drawing));

            game.Join(1, 1, 2, 1);
            game.Bot.WaitForBoard();
            // The first slide went left and this one goes up, so the rest now hangs from the top.
            Assert.Equal("EFFG/EGHH/CC../..../..../..../..../....", game.Drawing);
        });

    [Fact]
    public void A_board_left_without_a_pair_is_shuffled_but_one_that_starts_so_is_not()
    {
        Level.Play(Level.Saved("AB../BACC"), game =>
        {
            game.Bot.Match();
            // Removing the Cs leaves AB over BA, where no path joins a pair; the shuffle that
            // follows costs no booster.
            Assert.NotNull(game.Bot.FindPair());
            Assert.Equal(3, GlobalGameData.BoosterShuffleCount);
        });
        Level.Play(Level.Saved("AB/BA"), game =>
        {
            game.Bot.UseBooster(game.Controller.hintBtn);
            // Not shuffled, since the board was stuck from the start; the hint is spent although
            // it has no pair to show.
            Assert.Equal(("AB../BA..", 2), (game.Drawing, GlobalGameData.BoosterHintCount));
            game.Bot.WinLevel();
            Assert.Equal(2, GlobalGameData.BoosterShuffleCount);
        });
    }

    [Fact]
    public void A_restart_forgets_the_selection_and_starts_afresh() => Level.Play(Level.Saved("AABB/CCDD", seconds: 500), game =>
    {
        game.Bot.Match();
        game.Click(game.Bot.Tiles[0]);
        game.Restart();
        // The restart builds a new board of 32 tiles and sets the clock to 2 × 8 × 8 + 1 = 129 for
        // difficulty 8, instead of the stored 500.
        Assert.Equal((32, 129, 0), (game.Bot.Tiles.Count, GlobalGameData.Timer, GlobalGameData.StarsScore));
        Assert.False(game.IsShown<ui.PenaltyFx>());

        game.Bot.Match();
        Assert.Equal((1, 30), (game.Board.MatchesCntAllImages, game.Bot.Tiles.Count));
    });

    [Fact]
    public void Bombs_come_one_at_a_time_until_their_number_is_used_up() =>
        Level.Play(Level.Saved("CCDD/AABB", bombSeconds: 9, bombs: 2), game =>
        {
            game.Bot.Match();
            bomb next = Assert.IsType<cell>(game.Bot.BombTile).bombObj;
            // The next bomb starts with the full time, not with the 9 seconds of the first.
            Assert.InRange(next.CurTimer, GlobalGameData.BombTimer - 1, GlobalGameData.BombTimer);
            game.Bot.Match();
            Assert.Null(game.Board.TutorAction_GetBombCard());
        });

    [Fact]
    public void A_tutorial_can_narrow_the_input_show_a_wrong_path_and_skip_the_level() => Level.Play(Level.Saved("AABB"), game =>
    {
        IGamePlayController_Tutorial board = game.Board;
        // The highlight runs before Tiles is read, so the list already holds just the chosen pair.
        Assert.Equal(board.TutorAction_HighlightPair(1), game.Bot.Tiles);
        board.TutorAction_EnableAll();
        Assert.Equal(4, game.Bot.Tiles.Count);

        bool hidden = false;
        board.TutorAction_ShowWrongLine([new(1, 1), new(1, 2), new(3, 2)], 1, false, () => hidden = true);
        game.Run(1);
        Assert.Equal(["1", "2"], Scenes.FindAll<WrongPointer>().Select(badge => badge.countText.Text));
        Assert.Single(Scenes.FindAll<WrongIcon>());
        game.RunUntil(() => hidden, limit: 1);
        Assert.False(game.IsShown<SuccessLine>());

        board.TutorAction_SkipGame();
        board.TutorAction_SkipGame();
        // A second skip must not report the level again.
        Assert.Single(game.Events("level_finish"));
    });
}
