using Quibra.ads;

namespace Quibra.game;

/// <summary>Offers to send three cards from the full slots back to the field for an ad, or to start over.</summary>
public sealed class MiniGameLosePopup : BaseScreen
{
    private Action? _rewardedCallback;
    private Action? mRestartCallback;
    private bool mAdIsPlaying;

    /// <summary>One for each card that would go back.</summary>
    public required IReadOnlyList<MiniGameTile> _tiles { get; init; }

    public required Button continueBtn { get; init; }

    public required Button restartBtn { get; init; }

    /// <summary>At most one of the callbacks runs, once, when the popup has closed.</summary>
    public void Show(IReadOnlyList<MiniGameTile> lastTiles, Action rewardedCallback, Action restartCallback)
    {
        _rewardedCallback = rewardedCallback;
        mRestartCallback = restartCallback;
        mAdIsPlaying = false;
        foreach ((MiniGameTile own, MiniGameTile last) in _tiles.Zip(lastTiles))
        {
            own.ShowCardOf(last);
            own.SetBlocked();
        }
        showScreen();
    }

    /// <summary>Plays the ad; unless it is seen to its end, the popup stays open.</summary>
    public void OnContinueRewarded()
    {
        if (!IsOpen || mAdIsPlaying)
            return;

        mAdIsPlaying = true;
        ScreenAds.showAd(PlacementId.MiniGame_Continue, GlobalGameData.RewardTypes.None, 0, seen =>
        {
            mAdIsPlaying = false;
            if (seen && IsOpen)
                hideScreen(_rewardedCallback);
        });
    }

    /// <summary>Closes the popup and leaves the slots full.</summary>
    public void Hide() => hideScreen();

    protected override void OnCreated()
    {
        base.OnCreated();
        continueBtn.OnClick.Add(OnContinueRewarded);
        BindWhileOpen(restartBtn, () => hideScreen(mRestartCallback));
    }
}
