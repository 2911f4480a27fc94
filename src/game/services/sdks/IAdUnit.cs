namespace Quibra.game;

/// <summary>One ad format of the mediation SDK. Each load is answered by one of the two events.</summary>
public interface IAdUnit
{
    /// <summary>Carries the name of the ad's format.</summary>
    event Action<string>? Loaded;

    event Action<AdError>? LoadFailed;

    void Load();
}

/// <summary>A format that covers the game. Each show ends with <see cref="Closed"/> or <see cref="ShowFailed"/>.</summary>
public interface IFullScreenAdUnit : IAdUnit
{
    event Action<AdError>? ShowFailed;

    event Action? Closed;

    bool IsReady { get; }

    void Show();
}

/// <summary>The format that pays the player for watching to the end.</summary>
public interface IRewardedAdUnit : IFullScreenAdUnit
{
    /// <summary>What some SDKs raise beside <see cref="IAdUnit.Loaded"/> for an ad that was asked for by hand.</summary>
    event Action<string>? Ready;

    event Action? Opened;

    /// <summary>Must come before the close, or in the same frame.</summary>
    event Action? Rewarded;
}

/// <summary>A banner of adaptive size at the bottom of the screen.</summary>
public interface IBannerAdUnit : IAdUnit
{
    void Display();

    void Hide();
}

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Description);
