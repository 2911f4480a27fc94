/*
 * Checks the tutorial that precedes level one, both as data and as played. One test compares each
 * stage's drawn line with what the tile rule allows. The others run the game, move through the
 * stages with the TutorialNext button and watch selected tiles, numbered badges, stars and the
 * hand. Selected and Badges read the scene anew at each call, so they can serve as conditions
 * while the game runs.
 */
using System.Numerics;
using Quibra.game.gameplay;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Board;

public class TutorialLevelTests
{
    [Fact]
    public void Each_stage_tells_the_truth_about_the_rule()
    {
        // A line with n points has n - 1 straight segments, so the stages show lines of one, three
        // and four segments.
        Assert.Equal([1, 3, 4], FirstLevelStages.All.Select(stage => stage.GetLinePoints().Count - 1));
        foreach (TutorialGamePlayCustom_StageData stage in FirstLevelStages.All)
        {
            HashSet<GridPoint> taken = [.. stage.CellsData.Select(tile => new GridPoint(tile.PosX, tile.PosY))];
            GridPoint[] pair =
                [.. from at in stage.CellsData where at.ID == stage.SelectedPairsID select new GridPoint(at.PosX, at.PosY)];
            List<GridPoint> corners = stage.GetLinePoints();

            Assert.Equal([corners[0], corners[^1]], pair);
            // Of the points along the line, just its two ends may lie on tiles, and in the same
            // order as the pair.
            Assert.Equal(pair, stage.AllLinePoints.Where(taken.Contains));
            // Four points mean three segments, the most a legal link may have. The third stage has
            // five points, so Reach must not find its second tile on the 5 by 6 grid.
            Assert.Equal(corners.Count <= 4, Reach.From(pair[0], taken, new GridPoint(5, 6)).Contains(pair[1]));
            Assert.All(stage.CellsData.CountBy(tile => tile.ID), picture => Assert.Equal(0, picture.Value % 2));
        }
    }

    [Fact]
    public void On_a_first_start_three_demonstrations_loop_and_lead_into_level_one() => GameRun.Play(game =>
    {
        game.Bot.ReachFirstMiniGame();
        game.Bot.PlayMiniGame();
        game.RunUntil(game.IsShown<TutorialGameplayCustom>);
        Assert.Equal(["TutorialNext"], Scenes.FindAll<Button>().Where(game.CanPress).Select(button => button.Owner.Name));
        Assert.False(game.IsShown<StarsScoreText>());

        game.RunUntil(game.IsShown<TutorHand>);
        TutorHand hand = game.Find<TutorHand>();
        // Two cycles are watched because one would not show that the demonstration starts over.
        for (int cycle = 0; cycle < 2; cycle++)
        {
            foreach (int selected in (int[])[1, 2])
            {
                game.RunUntil(() => Selected().Count == selected);
                // Selected keeps the order of the scene search, not of selection, so the last
                // entry is the newly selected tile just as long as the second tile of the pair
                // comes later in that order.
                Assert.InRange(Vector2.Distance(Selected()[^1].ScreenPos, hand.Owner.ScreenPosition), 0, 1);
            }
            game.RunUntil(() => Scenes.FindAll<star>().Count == 4);
        }

        game.Click("TutorialNext");
        for (int cycle = 0; cycle < 2; cycle++)
        {
            game.RunUntil(() => Selected().Count == 2);
            Assert.Equal(["1", "2", "3"], Badges());
            game.RunUntil(() => Scenes.FindAll<star>().Count == 8);
        }

        game.Click("TutorialNext");
        for (int cycle = 0; cycle < 2; cycle++)
        {
            // The refused pair shifts the board off its rest position. At that moment both tiles
            // are still selected, and the fourth badge marks the segment too many.
            game.RunUntil(() => game.Board.Owner.Position != Vector2.Zero);
            Assert.Equal(["1", "2", "3", "4"], Badges());
            Assert.Equal(2, Selected().Count);
            game.RunUntil(() => Selected().Count == 0);
        }

        game.Click("TutorialNext");
        game.Bot.StartLevel();
        Assert.Equal((1, 0), (GlobalGameData.Level, GlobalGameData.StarsScore));
        Assert.False(game.IsShown<TutorialUI>());
        Assert.Collection(game.Events("tutorial_level"), Step(1), Step(2), Step(3));
        game.Bot.WinLevel();

        static Action<string> Step(int number) => sent => Assert.Contains($"01_tutor2_{number}", sent);
    });

    [Fact]
    public void Moving_on_at_any_moment_leaves_nothing_of_the_stage_behind() => GameRun.Play(game =>
    {
        game.Bot.SitThroughTutorial(secondsPerStage: 0);
        game.Bot.StartLevel();
        TutorialGameplayCustom tutorial = game.Find<TutorialGameplayCustom>();
        // Counted after the tutorial has been passed once, so it holds the children that stay and
        // none that belong to a stage.
        int fixtures = tutorial.Owner.Children.Count;

        // Thirteen moments from 0.1 s to 4.3 s, so that the button interrupts a stage at different
        // points of its animation.
        for (double seconds = 0.1; seconds < 4.5; seconds += 0.35)
        {
            int completions = 0;
            tutorial.StartTutor(game.Board, () => completions++);
            foreach (TutorialGamePlayCustom_StageData stage in tutorial.Stages)
            {
                // An exact count catches leftovers of the previous stage as well as missing tiles.
                // The hand is checked before time runs on, since the new stage may show it later.
                Assert.Equal(fixtures + stage.CellsData.Count + stage.CellsBgData.Count, tutorial.Owner.Children.Count);
                Assert.False(stage != tutorial.Stages[0] && game.IsShown<TutorHand>());
                game.Run(seconds);
                game.Click(tutorial.nextBtn);
            }
            Assert.Equal((1, fixtures), (completions, tutorial.Owner.Children.Count));
        }
    }, RunOptions.AtTutorial);

    [Fact]
    public void The_tiles_ignore_taps_and_a_game_killed_half_way_starts_on_level_one()
    {
        // Both runs share this folder, so the second one finds what the unfinished tutorial has
        // stored.
        using var folder = new TempFolder();
        GameRun.Play(game =>
        {
            game.Click("TutorialNext");
            Scenes.FindAll<cell>().Take(3).ToList().ForEach(game.Click);
            Assert.Empty(Selected());
        }, RunOptions.AtTutorial with { DataFolder = folder.Path });

        Level.Play(new RunOptions { DataFolder = folder.Path }, _ => Assert.Equal(1, GlobalGameData.Level));
    }

    private static List<cell> Selected() => Scenes.FindAll<cell>().FindAll(tile => tile.selectedGO.IsActive);

    private static IEnumerable<string> Badges() => Scenes.FindAll<WrongPointer>().Select(badge => badge.countText.Text);
}
