namespace Quibra.game;

// The very first level dims all but one triple, and a hand points at that until the first tap.
public sealed partial class MiniGameController
{
    private const int ABOVE_FADER = 1;

    private bool _tutorialStarted;
    private int _tutorialTileId;
    private List<MiniGameTile> _tutorialTiles = [];
    private Sequence? _animSequence;
    private Sequence? mFaderSeq;

    /// <summary>True while the tutorial waits for its first tap.</summary>
    public bool NotShowPause { get; private set; }

    /// <summary>All of the tutorial; what is not in one of the parts below stays for the whole level.</summary>
    public required SceneObject _miniGameTutorialContainer { get; init; }

    /// <summary>What goes at the first tap.</summary>
    public required SceneObject _miniGameTutorial { get; init; }

    public required SceneObject _miniGameTutorialHand { get; init; }

    public required Image _miniGameTutoriaFader { get; init; }

    private void StartTutorial()
    {
        _tutorialStarted = NotShowPause = true;
        _miniGameTutorialContainer.SetActive(true);
        _miniGameTutoriaFader.SetActive(true);
    }

    private void PointAtTriple()
    {
        IEnumerable<MiniGameTile> tops = _activeColumns.Select(column => column.GetTiles()[0]);
        _tutorialTiles = [.. tops.Where(tile => tile.TileId == _tutorialTileId).Take(MiniGameCards.TRIPLE)];
        _tutorialTiles.ForEach(tile => tile.Owner.Layer = ABOVE_FADER);
        StartRoutine(StartHandAnimation());
    }

    private IEnumerator StartHandAnimation()
    {
        yield return Wait.Seconds(0.3f);

        Vector2[] stops = [.. _tutorialTiles.Select(tile => tile.Owner.WorldPosition - new Vector2(0, 0.3f))];
        SceneObject hand = _miniGameTutorialHand;
        hand.WorldPosition = stops[0];
        hand.SetActive(true);

        Sequence round = NewSequence(ref _animSequence);
        foreach (Vector2 stop in stops)
            round.Append(hand.MoveWorldTo(stop, 0.5f)).Append(hand.ScaleTo(0.7f, 0.3f)).Append(hand.ScaleTo(1, 0.3f));
        round.Append(hand.MoveWorldTo(stops[0], 0.5f)).LoopForever();
    }

    private void EndTutorial()
    {
        NotShowPause = false;
        if (_animSequence is not { IsActive: true })
            return;

        _animSequence.Kill();
        _miniGameTutorial.SetActive(false);
        _tutorialTiles.ForEach(tile => tile.Owner.Layer = null);

        // The rest of the triple has just sunk below the fader, which must not swallow a quick second tap.
        _miniGameTutoriaFader.ReceivesPointer = false;
        NewSequence(ref mFaderSeq)
            .Append(_miniGameTutoriaFader.FadeTo(0, 0.5f))
            .OnComplete(() => _miniGameTutoriaFader.SetActive(false));
    }

    private void CloseTutorial()
    {
        EndTutorial();
        _tutorialStarted = false;
        _miniGameTutorialContainer.SetActive(false);
    }
}
