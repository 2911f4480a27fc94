namespace Quibra.Framework.Ads;

/// <summary>An ad that covers the game, and that has to be loaded before each show.</summary>
public interface IFullscreenAd
{
    bool IsReady { get; }

    bool IsBeingShown { get; }

    /// <summary>Where in the game the latest show was asked for.</summary>
    string? Placement { get; }

    void Init();

    void Load();
}
