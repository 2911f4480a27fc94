namespace Quibra.game;

/// <summary>Whether a menu was opened before a level or during one.</summary>
public enum StartPauseScreenType
{
    Start,
    Pause,
}

/// <summary>How the player left the start screen or the pause menu.</summary>
public enum StartPauseScreenBtnTypes
{
    Play,
    Restart,
}
