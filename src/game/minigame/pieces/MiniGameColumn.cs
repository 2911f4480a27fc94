namespace Quibra.game;

/// <summary>A stack of tiles, top first. A tile that was taken stays in it, hidden, since its card may come back.</summary>
public sealed class MiniGameColumn : Component
{
    private readonly List<MiniGameTile> _tiles = [];
    private Vector2 _startPosition;

    public required SceneObject _gradient { get; init; }

    public required SceneObject _shadow { get; init; }

    public void AddTile(MiniGameTile tile) => _tiles.Add(tile);

    public IReadOnlyList<MiniGameTile> GetTiles() => _tiles;

    /// <summary>Destroys the tiles, and with them a start animation that is still running.</summary>
    public void ClearTiles()
    {
        StopAllRoutines();
        _tiles.ForEach(tile => tile.Owner.DestroyNow());
        _tiles.Clear();
    }

    public MiniGameTile? GetNextTile(MiniGameTile tile) => _tiles.ElementAtOrDefault(_tiles.IndexOf(tile) + 1);

    /// <summary>Whether the tile is in this column with no visible one directly above it.</summary>
    public bool CheckAvailableTileForClick(MiniGameTile tile) => _tiles.IndexOf(tile) switch
    {
        < 0 => false,
        0 => true,
        int index => !_tiles[index - 1].IsActive,
    };

    /// <summary>Hides a tile and turns the one below it over, unless that has been face up before.</summary>
    public void OnTileClicked(MiniGameTile tile, int nextTileId, Sprite nextTileSprite)
    {
        tile.ShowTile(false);
        if (GetNextTile(tile) is not { HasCard: false } next)
            return;

        next.Init(nextTileId, nextTileSprite);
        next.ShowTile(true);
    }

    public void ShowShadow(bool value)
    {
        _gradient.SetActive(value);
        _shadow.SetActive(value);
    }

    public void SetGradientHeight(float height) => _gradient.Size = _gradient.Size with { Y = height };

    /// <summary>Builds the stack up from the bottom.</summary>
    public void ShowTileAnimation() => StartRoutine(ShowAnimationRoutine());

    public void ResetPosition() => Owner.LocalPosition = _startPosition;

    protected override void OnCreated()
    {
        _startPosition = Owner.LocalPosition;
        ShowShadow(false);
    }

    private IEnumerator ShowAnimationRoutine()
    {
        _tiles[^1].ShowTile(true);
        for (int i = _tiles.Count - 2; i >= 0; i--)
        {
            _tiles[i].ShowStartAnimation();
            yield return Wait.Seconds(0.05f);
            SetGradientHeight((_tiles.Count - i) * MiniGameController.TileEdgeHeight);
        }
    }
}
