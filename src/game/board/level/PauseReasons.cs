namespace Quibra.game;

/// <summary>The things that keep a level paused for as long as they are open.</summary>
[Flags]
public enum PauseReasons
{
    None = 0,
    Menu = 1,
    Overlay = 2,
    TimeUp = 4,
    BoosterAd = 8,
    Interstitial = 16,
}
