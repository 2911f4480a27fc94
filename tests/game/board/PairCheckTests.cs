/*
 * Checks the rule for joining two tiles and the search that looks for a joinable pair. Boards are
 * written as text, with rows from the top down, '.' for an empty place and a letter for a picture;
 * places count from (1, 1) at the bottom left, and a ring of empty places around them can carry a
 * path. CheckPair is compared with paths worked out by hand and then with a flood fill on random
 * boards. The search keeps its model and result in static members of UpdateAvailablePairs, so a
 * test sets the model, starts the search and then reads the result.
 */
namespace Quibra.game.Tests.Board;

public class PairCheckTests
{
    /// <summary>
    /// The path need not have the fewest bends: on ..A/.../A.. the single corner (3, 1) would do,
    /// yet the result turns at (2, 1) and (2, 3). AB/BA has no path, since going round by (0, 2),
    /// (0, 0) and (2, 0) takes three bends and two are the limit. A tile does not join itself.
    /// </summary>
    [Fact]
    public void The_path_is_the_first_one_met_from_the_second_tile() => Fresh.Host(_ =>
    {
        (string Board, GridPoint Start, GridPoint Target, string Corners)[] cases =
        [
            ("AA", new(1, 1), new(2, 1), "(1, 1) (2, 1)"),
            ("..A/.../A..", new(1, 1), new(3, 3), "(1, 1) (2, 1) (2, 3) (3, 3)"),
            ("..A/.../A..", new(3, 3), new(1, 1), "(3, 3) (2, 3) (2, 1) (1, 1)"),
            (".A/AB", new(1, 1), new(2, 2), "(1, 1) (1, 2) (2, 2)"),
            ("ABA", new(1, 1), new(3, 1), "(1, 1) (1, 2) (3, 2) (3, 1)"),
            ("A/B/A", new(1, 1), new(1, 3), "(1, 1) (2, 1) (2, 3) (1, 3)"),
            ("AAA", new(3, 1), new(1, 1), "(3, 1) (3, 2) (1, 2) (1, 1)"),
            ("AB/BA", new(1, 2), new(2, 1), ""),
            ("A", new(1, 1), new(1, 1), ""),
        ];

        foreach ((string board, GridPoint start, GridPoint target, string corners) in cases)
        {
            PlacesModel model = Layout.Model(board);
            // The target goes in first and the start second, because the path is traced from the
            // second argument.
            var path = CellPairPosChecker.CheckPair(model.At(target.x, target.y), model.At(start.x, start.y), model);
            Assert.Equal((board, corners, corners != ""), (board, string.Join(' ', path.MainPoints), path.Success));
        }
    });

    [Fact]
    public void On_random_boards_a_valid_path_is_found_exactly_when_flooding_finds_one() => Fresh.Host(_ =>
    {
        // 112 is 8 by 14, the largest board that RandomBoard builds. The tiles are reused from
        // round to round and get new positions there.
        cell[] stock = [.. Enumerable.Range(0, 112).Select(_ => Layout.Tile(0, 0, 0))];
        var outcomes = new HashSet<int>();
        for (int round = 0; round < 300; round++)
        {
            PlacesModel model = RandomBoard(stock);
            cell[] tiles = model.GetActiveCells();
            HashSet<GridPoint> taken = [.. tiles.Select(tile => tile.Pos)];
            foreach (cell start in tiles)
            {
                HashSet<GridPoint> reached = Reach.From(start.Pos, taken, model.PlacesSize);
                foreach (cell target in tiles.Where(tile => tile != start))
                {
                    var path = CellPairPosChecker.CheckPair(target, start, model);
                    // Success must agree with the flood fill both ways, and a path that is found
                    // must also stand up to IsValid.
                    if (path.Success != reached.Contains(target.Pos) || (path.Success && !IsValid(path, start, target, model)))
                        Assert.Fail($"From {start.Pos} to {target.Pos} on {model.Draw()}: {string.Join(' ', path.AllPoints)}");
                    outcomes.Add(path.MainPoints.Count);
                }
            }
        }
        // Shows that the rounds met every kind of result: no path (0 points), a straight one (2),
        // one bend (3) and two bends (4).
        Assert.Equal([0, 2, 3, 4], outcomes.Order());
    });

    [Fact]
    public void The_search_reports_the_first_pair_of_the_lowest_picture_that_has_one() => Fresh.Host(host =>
    {
        (string, string)[] cases = [("AB.C/BA.C", "(4, 1) (4, 2)"), ("BBAAA", "(3, 1) (4, 1)"), ("AB/BA", " "), (".", " ")];
        foreach ((string board, string pair) in cases)
        {
            Search(Layout.Model(board));
            Assert.False(UpdateAvailablePairs.Complete);
            host.Step();

            Assert.True(UpdateAvailablePairs.Complete);
            Assert.Equal(pair, string.Join(' ', UpdateAvailablePairs.BestPairs.Select(tile => tile?.Pos)));
            Assert.Equal(pair == " " ? 0 : 1, UpdateAvailablePairs.SuccessCount);
        }
    });

    [Fact]
    public void Only_the_newest_search_publishes_and_a_failed_one_completes_without_a_pair() => Isolated.Run(() =>
    {
        List<Action> workers = [];
        // Workers are collected instead of started, so the test decides in which order the
        // searches finish.
        using var host = new HeadlessHost(configure: real => real with { StartWorker = workers.Add });
        host.FailsOnException = false;
        Search(Layout.Model("AA"));
        Search(Layout.Model("BB"));
        Search(null);

        // The oldest search is outdated and may not publish. The newest has no model and throws,
        // yet completes; the search of BB, run last, must not replace its empty result with a
        // pair.
        workers[0]();
        Assert.False(UpdateAvailablePairs.Complete);
        workers[2]();
        workers[1]();

        Assert.True(UpdateAvailablePairs.Complete);
        Assert.Equal(0, UpdateAvailablePairs.SuccessCount);
        Assert.Contains(host.Lines, line => line.Type == LogType.Exception);
    });

    private static void Search(PlacesModel? model)
    {
        // The model has to be in place before Update starts the search. Null is allowed here to
        // make a search fail.
        UpdateAvailablePairs.PlacesM = model;
        UpdateAvailablePairs.Update();
    }

    private static PlacesModel RandomBoard(cell[] stock)
    {
        (int width, int height, float density) = (Dice.Range(1, 9), Dice.Range(1, 15), Dice.Range(0.1f, 0.9f));
        var model = new PlacesModel();
        // Two more in width and height make room for the ring, so tiles start at 1: with width 3,
        // i = 4 lands on (2, 2).
        model.Init(width + 2, height + 2);
        for (int i = 0; i < width * height; i++)
        {
            stock[i].SetNewPos(i % width + 1, i / width + 1);
            if (Dice.Range(0f, 1f) < density)
                model.AddCell(stock[i]);
        }
        return model;
    }

    /// <summary>
    /// Rebuilds the corners from the single steps and compares them with MainPoints. For (1, 1) (1,
    /// 2) (2, 2) the steps are (0, 1) and (1, 0); they differ at index 1, so (1, 2) is the turn.
    /// Needs at least two points, which a path between different tiles has.
    /// </summary>
    private static bool IsValid(CellPairPosChecker.CheckerResults path, cell start, cell target, PlacesModel model)
    {
        List<GridPoint> all = path.AllPoints;
        (int X, int Y)[] steps = [.. all.Zip(all.Skip(1), (from, to) => (to.x - from.x, to.y - from.y))];
        IEnumerable<GridPoint> turns =
            Enumerable.Range(1, steps.Length - 1).Where(i => steps[i] != steps[i - 1]).Select(i => all[i]);
        return all[0] == start.Pos && all[^1] == target.Pos
            && steps.All(step => Math.Abs(step.X) + Math.Abs(step.Y) == 1)
            && all[1..^1].All(at => model.GetCellAtPos(at.x, at.y) is null && IsInside(at, model.PlacesSize))
            && path.MainPoints.Count <= 4
            && path.MainPoints.SequenceEqual([start.Pos, .. turns, target.Pos]);
    }

    /// <summary>
    /// Both ends are inclusive: 0 and the last index belong to the ring, where a path may run.
    /// </summary>
    private static bool IsInside(GridPoint at, GridPoint last) => at.x >= 0 && at.y >= 0 && at.x <= last.x && at.y <= last.y;
}
