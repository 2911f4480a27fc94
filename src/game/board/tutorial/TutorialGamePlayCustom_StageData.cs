namespace Quibra.game;

/// <summary>One stage of the scripted level: its texts, its tiles and the path that it demonstrates.</summary>
public sealed record TutorialGamePlayCustom_StageData
{
    public string DescriptionTextKey { get; init; } = "";

    public string BtnTextKey { get; init; } = "";

    /// <summary>The first two tiles with this picture are the demonstrated pair.</summary>
    public int SelectedPairsID { get; init; }

    /// <summary>Every place of the path, from the first tile of the pair to the second.</summary>
    public IReadOnlyList<GridPoint> AllLinePoints { get; init; } = [];

    public IReadOnlyList<CellData> CellsData { get; init; } = [];

    /// <summary>The background squares; the first stage's serve for all.</summary>
    public IReadOnlyList<CellData> CellsBgData { get; init; } = [];

    /// <summary>The path's two ends and the corners between them.</summary>
    public List<GridPoint> GetLinePoints()
    {
        List<GridPoint> corners = [AllLinePoints[0]];
        foreach ((GridPoint previous, GridPoint point) in AllLinePoints.Zip(AllLinePoints.Skip(1)))
        {
            if (point.x != corners[^1].x && point.y != corners[^1].y)
                corners.Add(previous);
        }
        return [.. corners, AllLinePoints[^1]];
    }

    /// <summary>A picture's number in the pack, and its place.</summary>
    public readonly record struct CellData(int ID, int PosX, int PosY);
}
