using Quibra.game.scenes;

namespace Quibra.game.Tests.Board;

/// <summary>Boards drawn as text: rows from the top, parted by '/', with a letter for each picture and '.' for a gap.</summary>
internal static class Layout
{
    public static List<PlacesModel.CellData> Tiles(string layout) =>
    [
        .. from row in layout.Split('/').Reverse().Index()
           from place in row.Item.Index()
           where place.Item != '.'
           select new PlacesModel.CellData { XPos = place.Index + 1, YPos = row.Index + 1, ID = place.Item - 'A' },
    ];

    /// <summary>A model just large enough for the drawing, with real tiles in the scene.</summary>
    public static PlacesModel Model(string layout)
    {
        string[] rows = layout.Split('/');
        var model = new PlacesModel();
        model.Init(rows[0].Length + 2, rows.Length + 2);
        foreach (PlacesModel.CellData data in Tiles(layout))
            model.AddCell(Tile(data.ID, data.XPos, data.YPos));
        return model;
    }

    public static cell Tile(int id, int x, int y, Action<cell>? onTap = null)
    {
        cell tile = Scenes.Add(TileView.Build());
        tile.InitForTutor(id, GlobalGameData.CELL_SIZE, x, y, Pictures.Star, onTap);
        return tile;
    }

    public static cell At(this PlacesModel model, int x, int y) => Assert.IsType<cell>(model.GetCellAtPos(x, y));

    public static string Draw(this PlacesModel model) => string.Join('/',
        from y in Enumerable.Range(1, model.PlacesSize.y - 1).Reverse()
        select string.Concat(
            from x in Enumerable.Range(1, model.PlacesSize.x - 1)
            select model.GetCellAtPos(x, y) is { } tile ? (char)('A' + tile.ID) : '.'));
}
