/*
 * Plays the ad mediation SDK under a test's control. The setup methods ignore their arguments, so
 * Init is not followed by Initialized until the test calls FinishInit. One unit class serves the
 * three ad formats: the game's calls change its state or count loads, and the test then raises the
 * outcome, for example Show, Reward, Close.
 */
using Quibra.ads;

namespace Quibra.game.Tests.Services;

/// <summary>A mediation SDK that does nothing by itself: the test raises each of its events.</summary>
internal sealed class ScriptedMediation : IMediationSdk
{
    public event Action? Initialized;

    public event Action<AdImpression>? ImpressionPaid;

    public ScriptedUnit Interstitial { get; } = new("interstitial");

    public ScriptedUnit Rewarded { get; } = new("rewarded_video");

    public ScriptedUnit Banner { get; } = new("banner");

    /// <summary>
    /// Explicit implementations let the game see just the unit's interface, while a test holding
    /// the class gets the ScriptedUnit with its triggers.
    /// </summary>
    IFullScreenAdUnit IMediationSdk.Interstitial => Interstitial;

    IRewardedAdUnit IMediationSdk.Rewarded => Rewarded;

    IBannerAdUnit IMediationSdk.Banner => Banner;

    public void FinishInit() => Initialized?.Invoke();

    public void Pay(AdImpression impression) => ImpressionPaid?.Invoke(impression);

    public void SetConsent(bool granted) { }

    public void TrackNetworkState(bool track) { }

    public void SetMetaData(string key, string value) { }

    public void PauseGameDuringAds(bool pause) { }

    public void Init(string appKey, params IronSourceAdsTypes[] units) { }

    public void LaunchTestSuite() { }
}

/// <summary>One unit of <see cref="ScriptedMediation"/>. It has an ad until the test says otherwise.</summary>
internal sealed class ScriptedUnit(string format) : IRewardedAdUnit, IBannerAdUnit
{
    private static readonly AdError s_Error = new(7, "scripted");

    public event Action<string>? Loaded;

    public event Action<string>? Ready;

    public event Action<AdError>? LoadFailed;

    public event Action<AdError>? ShowFailed;

    public event Action? Opened;

    public event Action? Closed;

    public event Action? Rewarded;

    /// <summary>
    /// Neither loading nor showing changes this, so a test that needs a missing ad must set it to
    /// false itself.
    /// </summary>
    public bool IsReady { get; set; } = true;

    public bool IsUp { get; private set; }

    public int Loads { get; private set; }

    /// <summary>
    /// Only counts the request; an answer comes when the test calls FinishLoad or FailLoad.
    /// </summary>
    public void Load() => Loads++;

    public void Show()
    {
        // Set before the event, so that a handler of Opened already finds the ad up.
        IsUp = true;
        Opened?.Invoke();
    }

    /// <summary>
    /// Unlike Show, this raises no Opened.
    /// </summary>
    public void Display() => IsUp = true;

    public void Hide() => IsUp = false;

    public void FinishLoad()
    {
        Loaded?.Invoke(format);
        Ready?.Invoke(format);
    }

    public void FailLoad() => LoadFailed?.Invoke(s_Error);

    /// <summary>
    /// Leaves the ad up, so Close must still follow to end it.
    /// </summary>
    public void Reward() => Rewarded?.Invoke();

    public void FailShow()
    {
        IsUp = false;
        ShowFailed?.Invoke(s_Error);
    }

    public void Close()
    {
        IsUp = false;
        Closed?.Invoke();
    }
}
