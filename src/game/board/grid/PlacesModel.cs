namespace Quibra.game;

/// <summary>The logical board of one level: which tile stands on which place, inside a ring of places that stay free.</summary>
public sealed partial class PlacesModel
{
    private readonly List<cell> placesList = [];
    private cell?[,] places = new cell?[0, 0];

    /// <summary>The side against which a slide packs the tiles.</summary>
    public enum MoveDirections
    {
        Left = 1,
        Up = 2,
        Right = 3,
        Down = 4,
    }

    /// <summary>The largest column and row index, not the counts.</summary>
    public GridPoint PlacesSize => new(maxX, maxY);

    public int ActiveCellsCount => placesList.Count;

    private int maxX => places.GetLength(0) - 1;

    private int maxY => places.GetLength(1) - 1;

    public void Init(int sizeX, int sizeY)
    {
        places = new cell?[sizeX, sizeY];
        placesList.Clear();
    }

    /// <summary>Puts the tile on the place that it names; one that lies outside the grid is refused with a log line.</summary>
    public void AddCell(cell needCell)
    {
        if (maxX < 0)
        {
            Log.Error("[PlacesModel::AddCell] places.count == 0!!!");
        }
        else if (needCell.XPos < 0 || needCell.XPos > maxX)
        {
            Log.Error("[PlacesModel::AddCell] places indx x < needCell posX!!!");
        }
        else if (needCell.YPos < 0 || needCell.YPos > maxY)
        {
            Log.Error("[PlacesModel::AddCell] places indx y < needCell posY!!!");
            Log.Error($"[PlacesModel::AddCell] needCell.YPos: {needCell.YPos}; placesMaxYIndx: {maxY}");
        }
        else
        {
            places[needCell.XPos, needCell.YPos] = needCell;
            placesList.Add(needCell);
        }
    }

    /// <summary>Empties the place and leaves the list of active tiles as it is.</summary>
    public void RemoveCell(int x, int y) => places[x, y] = null;

    public void RemoveCell(cell tile)
    {
        RemoveCell(tile.XPos, tile.YPos);
        placesList.Remove(tile);
    }

    public cell? GetCellAtPos(int x, int y) => IsInside(new GridPoint(x, y)) ? places[x, y] : null;

    public bool Contains(cell tile) => GetCellAtPos(tile.XPos, tile.YPos) == tile;

    public cell[] GetActiveCells() => [.. placesList];

    /// <summary>The tiles in groups of one picture, the lowest picture first.</summary>
    public List<List<cell>> GetPairList() =>
        [.. placesList.GroupBy(tile => tile.ID).OrderBy(group => group.Key).Select(group => group.ToList())];

    /// <summary>Walks from a place, which is not itself looked at, to the first tile or the edge of the grid.</summary>
    public CollideData GetFirstCellOnDirection(GridPoint start, PositionTypes direction)
    {
        List<GridPoint> passed = [];
        for (GridPoint at = start.Step(direction); IsInside(at); at = at.Step(direction))
        {
            if (places[at.x, at.y] is { } hit)
                return new CollideData(passed.Count, passed, hit);
            passed.Add(at);
        }
        return new CollideData(passed.Count, passed, null);
    }

    /// <summary>Packs every row or column to one side. The model changes at once; the callback waits for the tiles.</summary>
    public void MoveCellsToDirection(MoveDirections direction, Action? completeCallback)
    {
        if (!Enum.IsDefined(direction))
            return;

        bool alongRows = direction is MoveDirections.Left or MoveDirections.Right;
        bool towardsZero = direction is MoveDirections.Left or MoveDirections.Down;
        int step = towardsZero ? 1 : -1;
        int moving = 0;
        foreach (IGrouping<int, cell> lane in TakeAll().GroupBy(Across).OrderBy(lane => lane.Key))
        {
            int target = towardsZero ? 1 : (alongRows ? maxX : maxY) - 1;
            foreach (cell tile in lane.OrderBy(tile => Along(tile) * step))
            {
                if (Along(tile) != target)
                    Move(tile, target);
                AddCell(tile);
                target += step;
            }
        }
        if (moving == 0)
            completeCallback?.Invoke();

        int Along(cell tile) => alongRows ? tile.XPos : tile.YPos;

        int Across(cell tile) => alongRows ? tile.YPos : tile.XPos;

        void Move(cell tile, int target)
        {
            moving++;
            if (alongRows)
                tile.MoveToNewX(target, Arrive);
            else
                tile.MoveToNewY(target, Arrive);
        }

        void Arrive()
        {
            if (--moving == 0)
                completeCallback?.Invoke();
        }
    }

    /// <summary>Deals the tiles out again over the places that they occupy, whether or not a pair results.</summary>
    public void Shuffle()
    {
        cell[] tiles = TakeAll();
        GridPoint[] spots = [.. tiles.Select(tile => tile.Pos)];
        Dice.Source.Shuffle(spots);
        foreach ((cell tile, GridPoint spot) in tiles.Zip(spots))
        {
            tile.SetNewPos(spot.x, spot.y);
            AddCell(tile);
        }
    }

    /// <summary>Arms the tile on a place, or any tile for a column of -1. A bomb that already ticks is kept.</summary>
    public bomb? ActivateBomb(float curBombTime, float startBombTime, int xpos, int ypos)
    {
        if (placesList.Count == 0)
            return null;
        if (GetBombCell() is { } armed)
            return armed.bombObj;

        cell? carrier = xpos == -1 ? Dice.Pick(placesList) : GetCellAtPos(xpos, ypos);
        return carrier?.ActivateBomb(curBombTime, startBombTime);
    }

    public cell? GetBombCell() => placesList.Find(tile => tile.HasActiveBomb);

    /// <summary>Lets only the tiles of one picture be tapped, and returns them.</summary>
    public cell[] HighlightPairCells(int id)
    {
        foreach (cell tile in placesList)
            tile.inputDisabled = tile.ID != id;
        return [.. placesList.Where(tile => tile.ID == id)];
    }

    public void EnableAll() => placesList.ForEach(tile => tile.inputDisabled = false);

    private bool IsInside(GridPoint place) => place.x >= 0 && place.y >= 0 && place.x <= maxX && place.y <= maxY;

    private cell[] TakeAll()
    {
        cell[] tiles = GetActiveCells();
        Array.Clear(places);
        placesList.Clear();
        return tiles;
    }

    /// <summary>The end of a walk: the free places passed, nearest first, and the tile that stopped it, if one did.</summary>
    public readonly record struct CollideData(int freePlaces, List<GridPoint> freePlacesPoints, cell? hitCell);
}
