using System.Text.Json;

namespace Quibra.game;

public sealed partial class PlacesModel
{
    public const string SAVEDATA_CELLS = "Quibra_olvani_cells";

    public void SaveData()
    {
        var saved = new SaveCellsData { CellsData = placesList.ConvertAll(CellData.Of) };
        Prefs.SetString(SAVEDATA_CELLS, Json.Write(saved, GameJson.Shapes.SaveCellsData));
        Prefs.Save();
    }

    /// <summary>The saved board, or none when there is none that can be read.</summary>
    public SaveCellsData? RestoreData()
    {
        if (!Prefs.HasKey(SAVEDATA_CELLS))
            return null;

        try
        {
            return Json.Read(Prefs.GetString(SAVEDATA_CELLS), GameJson.Shapes.SaveCellsData);
        }
        catch (JsonException failure)
        {
            Log.Warning($"[PlacesModel::RestoreData] The saved board cannot be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>Whether the saved tiles make a board on this grid that can be cleared, with a pack of so many pictures.</summary>
    public bool CanHold(SaveCellsData saved, int pictureCount)
    {
        List<CellData> tiles = saved.CellsData;
        return tiles.Count > 0
            && tiles.All(tile => tile.XPos > 0 && tile.YPos > 0 && tile.XPos < maxX && tile.YPos < maxY)
            && tiles.DistinctBy(tile => (tile.XPos, tile.YPos)).Count() == tiles.Count
            && tiles.CountBy(tile => tile.ID).All(group => group.Key >= 0 && group.Key < pictureCount && group.Value % 2 == 0);
    }

    /// <summary>One saved tile. Its two times mean nothing unless it carries the bomb.</summary>
    public readonly record struct CellData(int XPos, int YPos, int ID, bool IsBomb, float BombCurTimer, float BombStartTimer)
    {
        public static CellData Of(cell tile) => tile.HasActiveBomb
            ? new(tile.XPos, tile.YPos, tile.ID, true, tile.bombObj.CurTimer, tile.bombObj.StartTimer)
            : new(tile.XPos, tile.YPos, tile.ID, false, 0, 0);
    }

    /// <summary>The saved board.</summary>
    public sealed class SaveCellsData
    {
        public List<CellData> CellsData { get; set; } = [];
    }
}
