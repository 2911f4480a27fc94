/*
 * Builds the board's squares and tiles and clears them away again. GenerateCells picks a pack,
 * makes a fresh model, lays the background and then either restores the saved tiles or deals new
 * ones through Fill. Both ways end in createCell, which enters a tile in the model and in the list
 * that DestroyCells empties.
 */
namespace Quibra.game.gameplay;

public sealed partial class CellsContainerController
{
    /// <summary>
    /// Four of a kind make two pairs.
    /// </summary>
    private const int TILES_PER_PICTURE = 4;

    private readonly List<SceneObject> mCardsObjects = [];
    private readonly List<SceneObject> mBgObjects = [];
    private PackCollection? mCurCollection;

    /// <summary>Builds the grid and its tiles, and says whether they are the saved ones.</summary>
    private bool GenerateCells(GridPoint size, bool needRestore)
    {
        PackCollection pack = LoadLevelPack();

        // The ring is never filled, so a path can always run around the board.
        mPlacesModel = new PlacesModel();
        // A board of 4 by 8 becomes a model of 6 by 10, with tiles at x 1 to 4 and y 1 to 8.
        mPlacesModel.Init(size.x + 2, size.y + 2);
        GridPoint[] interior =
        [
            .. from y in Enumerable.Range(1, size.y)
               from x in Enumerable.Range(1, size.x)
               select new GridPoint(x, y),
        ];
        CreateBg(interior);

        // A save that the model cannot hold with this pack is passed over, and a new board is
        // dealt.
        if (needRestore && mPlacesModel.RestoreData() is { } saved && mPlacesModel.CanHold(saved, pack.SpritesCount))
        {
            saved.CellsData.ForEach(tile => createCell(tile, pack));
            return true;
        }

        Fill(interior, pack);
        return false;
    }

    private PackCollection LoadLevelPack()
    {
        int packId = GlobalGameData.LevelDifficulty.GetCardsType();
        if (mCurCollection?.PackID != packId)
        {
            TestLogic remote = TestLogic.Instance;
            if (GlobalGameData.Level == remote.reskinTutorLevel && remote.GetTutorialReskin())
                packId = remote.reskinTutorStartSkin;
            // If the wanted pack does not load, the previous one stays in use; the exception below
            // comes only when there is none.
            mCurCollection = PackLoader.LoadPack(packId) ?? mCurCollection;
        }
        return mCurCollection ?? throw new InvalidOperationException($"Picture pack {packId} is missing.");
    }

    private void CreateBg(GridPoint[] places)
    {
        foreach (GridPoint place in places)
        {
            SceneObject square = mCurContainerTr.Add(cellBgTemplate());
            square.Position = place.Corner(PITCH);
            mBgObjects.Add(square);
        }
    }

    /// <summary>
    /// Needs at least four places and one picture, and reorders the caller's array of places.
    /// </summary>
    private void Fill(GridPoint[] places, PackCollection pack)
    {
        int[] pictures = [.. Enumerable.Range(0, pack.SpritesCount)];
        Dice.Source.Shuffle(pictures);
        Dice.Source.Shuffle(places);

        // Where the places do not divide by four, the last picture takes the two that are left over.
        int lastGroup = places.Length / TILES_PER_PICTURE - 1;
        foreach ((int index, GridPoint place) in places.Index())
        {
            // With 50 places, lastGroup is 11; indexes 48 and 49 would fall in group 12 and are
            // held at 11, so that picture gets six tiles. The remainder reuses pictures when the
            // pack has fewer than there are groups.
            int id = pictures[Math.Min(index / TILES_PER_PICTURE, lastGroup) % pictures.Length];
            createCell(new PlacesModel.CellData { XPos = place.x, YPos = place.y, ID = id }, pack);
        }
    }

    private void createCell(PlacesModel.CellData data, PackCollection pack)
    {
        cell tile = mCurContainerTr.Add(cellTemplate());
        // The id is also the picture's number in the pack, so it must be below SpritesCount.
        tile.Init(data.ID, PITCH, data.XPos, data.YPos, data.IsBomb, data.BombCurTimer, data.BombStartTimer,
            pack.GetSpriteByNum(data.ID), onCellClick);
        mPlacesModel.AddCell(tile);
        mCardsObjects.Add(tile.Owner);
    }

    private void DestroyCells()
    {
        foreach (SceneObject old in mCardsObjects.Concat(mBgObjects))
            old.DestroyNow();
        // Emptied so that the next call does not destroy the same objects again.
        mCardsObjects.Clear();
        mBgObjects.Clear();
    }
}
