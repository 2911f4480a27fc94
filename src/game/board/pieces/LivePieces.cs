namespace Quibra.game;

/// <summary>The passing pieces that a pool has handed out; each is destroyed when it is switched off.</summary>
internal sealed class LivePieces<T> where T : PassingPiece
{
    private readonly List<T> mPieces = [];

    public T Track(T piece)
    {
        mPieces.Add(piece);
        piece.OnDeactivatedEvent += _ =>
        {
            mPieces.Remove(piece);
            piece.Owner.Destroy();
        };
        return piece;
    }

    public bool Any(Predicate<T> condition) => mPieces.Exists(condition);

    public void DestroyAll()
    {
        foreach (T piece in mPieces.ToArray())
            piece.Owner.DestroyNow();
        mPieces.Clear();
    }
}
