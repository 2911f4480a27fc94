namespace Quibra.game;

/// <summary>A tile of the mini-game, on the field, in a slot or on a popup: a card's picture, or a face-down back.</summary>
public sealed class MiniGameTile : Component, IPointerListener
{
    private bool _blocked;
    private Sequence? mPopIn;
    private Sequence? ResetTween;

    public static event Action<MiniGameTile>? OnTileClicked;

    /// <summary>All that is seen of the tile. Hiding it leaves the tile's own object, and its animations, running.</summary>
    public required SceneObject _container { get; init; }

    public required Image _tileImage { get; init; }

    public required Image _raycastImage { get; init; }

    /// <summary>Covers the face while the tile has no card.</summary>
    public required SceneObject _back { get; init; }

    /// <summary>The card, or -1 for none.</summary>
    public int TileId { get; private set; } = MiniGameCards.NONE;

    public bool HasCard => TileId != MiniGameCards.NONE;

    /// <summary>Whether the tile can be seen.</summary>
    public bool IsActive => _container.IsActive;

    public bool TakesTaps => HasCard && !_blocked;

    public void Init(int id, Sprite? sprite)
    {
        TileId = id;
        SetImage(sprite);
        _back.SetActive(!HasCard);
    }

    public void ShowTile(bool value)
    {
        _container.SetActive(value);
        _raycastImage.ReceivesPointer = value;
    }

    /// <summary>Takes on the card of another tile and appears.</summary>
    public void ShowCardOf(MiniGameTile other)
    {
        Init(other.TileId, other.GetImage());
        ShowTile(HasCard);
    }

    public void SetImage(Sprite? sprite) => _tileImage.Sprite = sprite;

    public Sprite? GetImage() => _tileImage.Sprite;

    public void SetBlocked() => _blocked = true;

    /// <summary>Pops in, and takes no tap until it stands.</summary>
    public void ShowStartAnimation()
    {
        _blocked = true;
        Owner.SetScale(0);
        ShowTile(true);
        NewSequence(ref mPopIn).Append(Owner.ScaleTo(1, 0.3f, Ease.OutQuad)).OnComplete(() => _blocked = false);
    }

    /// <summary>Leaves the tile hidden at its full size, at once or after shrinking away.</summary>
    public void ResetTile(bool withAnimation)
    {
        if (withAnimation)
        {
            NewSequence(ref ResetTween).Append(Owner.ScaleTo(0, 0.1f)).OnComplete(() => ResetTile(withAnimation: false));
            return;
        }

        ResetTween?.Kill();
        ShowTile(false);
        Owner.SetScale(1);
    }

    void IPointerListener.OnPointerDown(Vector2 screenPoint)
    {
        if (TakesTaps)
            OnTileClicked?.Invoke(this);
    }
}
