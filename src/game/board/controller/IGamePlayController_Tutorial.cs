namespace Quibra.game.gameplay;

/// <summary>All that a tutorial may see of the board and do to it.</summary>
public interface IGamePlayController_Tutorial
{
    /// <summary>A first tile was selected or deselected.</summary>
    event Action<cell>? OnCellSelectEvent;

    /// <summary>A pair was accepted.</summary>
    event Action? OnFoundNewPairsStartEvent;

    /// <summary>An accepted pair and its line have gone.</summary>
    event Action? OnFoundNewPairsEndEvent;

    /// <summary>The second tile tapped does not match the first, or cannot be joined to it.</summary>
    event Action<cell>? OnWrongPairClickedEvent;

    int ActivePlacesCount { get; }

    /// <summary>Lets only the tiles of one picture be tapped, and returns them.</summary>
    cell[] TutorAction_HighlightPair(int ID);

    void TutorAction_EnableAll();

    /// <summary>Draws a path as numbered wrong segments, leaves it for a while and takes it away.</summary>
    void TutorAction_ShowWrongLine(
        IReadOnlyList<GridPoint> linePoints, int waitSecsBeforeHide, bool isCustomCross, Action? complete);

    /// <summary>Wins the level as it stands.</summary>
    void TutorAction_SkipGame();

    /// <summary>Shakes the board as for a wrong pair, without counting one.</summary>
    void TutorAction_WrongAnim();

    /// <summary>The tile that carries the bomb, if one does.</summary>
    SceneObject? TutorAction_GetBombCard();

    /// <summary>Chooses the picture pack of the next re-skin only.</summary>
    void TutorAction_SetSkinIdForNextReskin(int needSkinId);
}
