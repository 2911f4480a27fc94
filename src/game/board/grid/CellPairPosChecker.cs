using static Quibra.game.PositionTypes;

namespace Quibra.game;

/// <summary>
/// The rule of the game: two tiles are joined by at most three straight segments over free places. The path is the
/// first one met, not the shortest, and its length is the score, so the order of the search matters.
/// </summary>
public sealed class CellPairPosChecker
{
    private readonly PlacesModel mPlacesModel;
    private readonly GridPoint mStart;
    private readonly cell mTarget;

    private CellPairPosChecker(GridPoint start, cell target, PlacesModel placesModel) =>
        (mStart, mTarget, mPlacesModel) = (start, target, placesModel);

    /// <summary>Looks for a path from <paramref name="cell2"/> to <paramref name="cell1"/>, whatever their pictures.</summary>
    public static CheckerResults CheckPair(cell cell1, cell cell2, PlacesModel placesModel) =>
        new CellPairPosChecker(cell2.Pos, cell1, placesModel).checkPair() is { } corners
            ? processSuccess(corners)
            : processFail();

    private static CheckerResults processSuccess(List<GridPoint> corners) => new(true, corners, GridPoint.Along(corners));

    private static CheckerResults processFail() => new(false, [], []);

    private List<GridPoint>? checkPair()
    {
        PositionTypes sideways = Sideways(mStart), upright = Upright(mStart);
        ReadOnlySpan<PositionTypes> firstDirections = (mTarget.XPos - mStart.x, mTarget.YPos - mStart.y) switch
        {
            (0, 0) => [],
            (0, _) => [upright, RIGHT, LEFT],
            (_, 0) => [sideways, UP, DOWN],
            _ => [sideways, upright, sideways == LEFT ? RIGHT : LEFT, upright == UP ? DOWN : UP],
        };

        foreach (PositionTypes direction in firstDirections)
        {
            if (CheckLine1(direction) is { } corners)
                return corners;
        }
        return null;
    }

    private List<GridPoint>? CheckLine1(PositionTypes direction)
    {
        PlacesModel.CollideData walk = mPlacesModel.GetFirstCellOnDirection(mStart, direction);
        if (walk.hitCell == mTarget)
            return [mStart, mTarget.Pos];

        bool blockedOnTheTargetsLine = direction is UP or DOWN ? mStart.x == mTarget.XPos : mStart.y == mTarget.YPos;
        return blockedOnTheTargetsLine ? null : CheckLine2(walk.freePlacesPoints, Turn(mStart, direction));
    }

    private List<GridPoint>? CheckLine2(List<GridPoint> firstTurns, PositionTypes direction)
    {
        foreach (GridPoint firstTurn in firstTurns)
        {
            PlacesModel.CollideData walk = mPlacesModel.GetFirstCellOnDirection(firstTurn, direction);
            if (walk.hitCell == mTarget)
                return [mStart, firstTurn, mTarget.Pos];
            if (CheckLine3(walk.freePlacesPoints, Turn(firstTurn, direction)) is { } secondTurn)
                return [mStart, firstTurn, secondTurn, mTarget.Pos];
        }
        return null;
    }

    private GridPoint? CheckLine3(List<GridPoint> secondTurns, PositionTypes direction)
    {
        foreach (GridPoint secondTurn in secondTurns)
        {
            if (mPlacesModel.GetFirstCellOnDirection(secondTurn, direction).hitCell == mTarget)
                return secondTurn;
        }
        return null;
    }

    private PositionTypes Turn(GridPoint from, PositionTypes heading) => heading is UP or DOWN ? Sideways(from) : Upright(from);

    private PositionTypes Sideways(GridPoint from) => mTarget.XPos > from.x ? RIGHT : LEFT;

    private PositionTypes Upright(GridPoint from) => mTarget.YPos > from.y ? UP : DOWN;

    /// <summary>A path as its ends and turns, and as every place that it crosses; both are empty when there is none.</summary>
    public sealed record CheckerResults(bool Success, List<GridPoint> MainPoints, List<GridPoint> AllPoints);
}
