namespace Quibra.game;

/// <summary>The pictures that one board is made of; a tile's id is an index into them.</summary>
public sealed class PackCollection
{
    public required int PackID { get; init; }

    public required IReadOnlyList<Sprite> PackSprites { get; init; }

    public int SpritesCount => PackSprites.Count;

    public Sprite GetSpriteByNum(int num) => PackSprites[num];
}
