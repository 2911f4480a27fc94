namespace Quibra.game.scenes;

/// <summary>The canvases from back to front: the one place that says what lies above what.</summary>
public enum Layers
{
    Sky,
    Board,
    Hud,
    Tutorial,
    StartScreen,

    /// <summary>Rescues, gifts, the finish screen and the mini-game's popups.</summary>
    Popups,

    /// <summary>Stars on their way from the HUD, and the chest.</summary>
    Rewards,
    Options,
    Help,
    Merge,
    Rating,

    /// <summary>The information and ads-fail popups.</summary>
    Notices,
    InternetLock,
    Preloader,
    Loading,
    Consent,
    Banner,
    Ad,

    /// <summary>The connectivity warning and the no-space popup.</summary>
    Warnings,
}
