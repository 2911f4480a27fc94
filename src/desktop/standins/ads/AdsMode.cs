namespace Quibra.Desktop;

/// <summary>Which ads the desktop's stand-in offers.</summary>
public enum AdsMode
{
    /// <summary>Only those that the player asks for; nothing interrupts play.</summary>
    Rewarded,

    /// <summary>Interstitials and the banner too, under the game's pacing rules.</summary>
    All,

    /// <summary>The SDK never has an ad.</summary>
    None,
}
