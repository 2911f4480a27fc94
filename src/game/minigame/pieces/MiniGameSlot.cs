namespace Quibra.game;

/// <summary>A place for one tapped card. Its own tile is visible exactly while it holds a card.</summary>
public sealed class MiniGameSlot : Component
{
    private const float FLIGHT_SECONDS = 0.3f;
    private const float FALLBACK_SECONDS = 0.4f;

    private MiniGameTile? _gameFieldTile;
    private Sequence? mFlight;
    private double mLandingTime;

    public required MiniGameTile _tile { get; init; }

    public bool IsFree => !_tile.HasCard;

    public MiniGameTile GetTile() => _tile;

    public int GetTileID() => _tile.TileId;

    /// <summary>Holds the card of a field tile from now on, and flies it in from there.</summary>
    public void SetTile(MiniGameTile tile)
    {
        _gameFieldTile = tile;
        _tile.ResetTile(withAnimation: false);
        _tile.ShowCardOf(tile);
        _tile.Owner.WorldPosition = tile.Owner.WorldPosition;
        _tile.Owner.SetScale(ScaleOf(tile.Owner));
        Fly(Owner, land: null, "Tile move completed successfully.", "Tween did not complete, applying fallback.");
    }

    /// <summary>Slides the card of another slot into this one; it still knows the field tile that it came from.</summary>
    public void TakeOver(MiniGameSlot other)
    {
        SetTile(other._tile);
        _gameFieldTile = other._gameFieldTile;
        other.Clear();
    }

    /// <summary>Flies the card back onto the tile that it came from, and is free when it has arrived.</summary>
    public void ReturnTileToGameField(Action? returnComplete)
    {
        MiniGameTile home = _gameFieldTile ?? throw new InvalidOperationException("The slot holds no card to return.");
        Fly(
            home.Owner,
            () =>
            {
                home.ShowCardOf(_tile);
                Clear();
                returnComplete?.Invoke();
            },
            "Return to game field completed.",
            "Return tween did not complete, applying fallback.");
    }

    /// <summary>
    /// Frees the slot for the very next tap. The card stays on screen as a mere picture, which ends its flight and is
    /// the caller's to destroy.
    /// </summary>
    public SceneObject Release()
    {
        SceneObject picture = Owner.Add(_tile.Owner.CopyLook());
        picture.SendToBack();
        Flight(picture, Owner, (float)Math.Max(mLandingTime - Time.SinceStart, 0));
        Clear();
        return picture;
    }

    /// <summary>Forgets the card, wherever it is flying.</summary>
    public void Clear(bool withAnimation = false)
    {
        StopAllRoutines();
        mFlight?.Kill();
        _gameFieldTile = null;
        _tile.Init(MiniGameCards.NONE, _tile.GetImage());
        _tile.ResetTile(withAnimation);
        _tile.Owner.Position = Vector2.Zero;
    }

    /// <summary>The scale at which a card in this slot is as large as another object; the field has a scale of its own.</summary>
    private float ScaleOf(SceneObject other) =>
        (Owner.FromWorld(other.ToWorld(Vector2.UnitX * 100)) - Owner.FromWorld(other.WorldPosition)).X / 100;

    private Sequence Flight(SceneObject card, SceneObject goal, float seconds) => new Sequence()
        .Append(card.MoveTo(Owner.FromWorld(goal.WorldPosition), seconds, Ease.InQuad))
        .Join(card.ScaleTo(ScaleOf(goal), seconds, Ease.InQuad));

    // The game waits for the landing, so it must happen even if something stops the animation.
    private void Fly(SceneObject goal, Action? land, string landedLine, string fallbackLine)
    {
        StopAllRoutines();
        Routine fallback = StartRoutine(Fallback());
        mLandingTime = Time.SinceStart + FLIGHT_SECONDS;
        NewSequence(ref mFlight).Append(Flight(_tile.Owner, goal, FLIGHT_SECONDS)).OnComplete(() =>
        {
            fallback.Stop();
            Land();
            Log.Info(landedLine);
        });

        IEnumerator Fallback()
        {
            yield return Wait.Seconds(FALLBACK_SECONDS);
            Log.Warning(fallbackLine);
            mFlight?.Kill();
            Land();
        }

        void Land()
        {
            _tile.Owner.Position = Vector2.Zero;
            _tile.Owner.SetScale(1);
            land?.Invoke();
        }
    }
}
