/*
 * Handles a row of slots that has filled up without a triple. ShowNoMovePopup blocks input and
 * slides a panel through; OfferWayOut then returns three cards at once or, if the level has Loss
 * set, opens the popup that offers this or a restart. ReturnLastTiles updates mCards and the slots
 * together, and AllowPlay gives input back.
 */
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

// A full row of slots: three cards go back to the field, for nothing or for an ad.
public sealed partial class MiniGameController
{
    private Sequence? mNoMoveSeq;

    public required NoMoveWindow _noMovePopup { get; init; }

    public required SceneObject _noMovePanel { get; init; }

    public required MiniGameLosePopup _losePopup { get; init; }

    /// <summary>From the right.</summary>
    private IEnumerable<MiniGameSlot> LastSlots => _activeSlots.TakeLast(MiniGameCards.TRIPLE).Reverse();

    /// <summary>Sends the three rightmost cards of a full row back, face up, to the tiles that they came from.</summary>
    public void ReturnLastTiles()
    {
        // A late or repeated call does nothing, as the row has room again once cards have gone
        // back.
        if (!LevelStarted || mCards.HasFreeSlot)
            return;

        _uiBlocker.SetActive(true);
        foreach (MiniGameSlot slot in LastSlots)
        {
            mCards.SubtractSlotTilesCount(slot.GetTileID());
            mCards.AddTileToDictionary(slot.GetTileID());
            // AllowPlay only sets two switches, so being passed to three slots does no harm.
            slot.ReturnTileToGameField(AllowPlay);
        }
    }

    /// <summary>
    /// In the order of LastSlots: of seven slots, indexes 6, 5 and 4.
    /// </summary>
    private MiniGameTile[] GetLastTiles() => [.. LastSlots.Select(slot => slot.GetTile())];

    private void ShowNoMovePopup()
    {
        _uiBlocker.SetActive(true);
        _pauseButton?.Interactable = false;
        _noMovePanel.Position = _noMovePanel.Position with { Y = 2500 };
        _noMovePopup.SetActive(true);
        StartRoutine(DelayedPlayVibration(0.5f, GlobalGameData.VibroWrongMS));
        // The steps add up to 2.1 seconds before OfferWayOut runs.
        NewSequence(ref mNoMoveSeq)
            .Interval(0.4f)
            .Append(_noMovePanel.MoveYTo(330, 0.4f, Ease.OutBack))
            .Interval(1)
            .Append(_noMovePanel.MoveYTo(-2000, 0.3f, Ease.InBack))
            .OnComplete(OfferWayOut);
    }

    private void OfferWayOut()
    {
        _noMovePopup.SetActive(false);
        if (!Level.Loss)
        {
            ReturnLastTiles();
            return;
        }

        // The popup needs taps, so the blocker goes; ReturnLastTiles puts it back.
        _uiBlocker.SetActive(false);
        SendEvent__mini_game_lose_popup(MiniGameLevel, Level.CardsType);
        _losePopup.Show(GetLastTiles(), ReturnLastTiles, Restart);
    }

    private void CloseNoMovePopups()
    {
        // Keeps OfferWayOut from running in the next deal.
        mNoMoveSeq?.Kill();
        _noMovePopup.SetActive(false);
        _losePopup.SetActive(false);
    }
}
