using Quibra.ads;

namespace Quibra.game;

/// <summary>
/// A popup after a win: it fills the chest bar, opens a full chest or offers one for an ad, and plays at most one
/// interstitial on the way to the next level.
/// </summary>
public abstract class ChestScreen : BaseScreen
{
    /// <summary>1 once the player has seen a chest; nobody is offered a free one before that.</summary>
    public const string SAVEDATA_CHESTREWARD_SHOWED = "savedata_chestreward_showed";

    private bool mNextLevelAdShowed;

    public required Button freeChestBtn { get; init; }

    public required FinishScreenProgressBar progressBar { get; init; }

    public required FinishScreenRewardAnim rewardAnim { get; init; }

    /// <summary>The buttons that close the popup, which wait until the chest has been dealt with.</summary>
    protected abstract IEnumerable<Button> LeaveButtons { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardAnim.SetActive(false);
        BindWhileOpen(freeChestBtn, OnFreeChestClick);
    }

    protected void Open()
    {
        freeChestBtn.SetActive(false);
        mNextLevelAdShowed = false;

        // Locked before they appear, the buttons come in dull instead of blinking.
        AllowLeaving(false);
        SetActive(true);
        StopAllRoutines();
        StartRoutine(show());
    }

    /// <summary>Closes the popup, and calls back after the interstitial if that is still owed.</summary>
    protected void HideWithNextLevelAd(Action complete) => hideScreen(() =>
    {
        if (mNextLevelAdShowed)
            complete();
        else
            ScreenAds.ShowInterstitial(PlacementId.game_next_level, _ => complete());
    });

    private IEnumerator show()
    {
        yield return Wait.For(showScreen);
        yield return Wait.For(progressBar.AnimateProgress);

        GlobalGameData.ProgressData progress = GlobalGameData.CurrentProgressData;
        if (progress.NextStarsTimerProgress == progress.MaxValue)
        {
            GlobalGameData.InitReward();
            yield return ChestRewardAnim(freeMode: false);
        }
        else if (Prefs.GetInt(SAVEDATA_CHESTREWARD_SHOWED) == 1 && GlobalGameData.FinishScreenFreeChestBtnActive)
        {
            freeChestBtn.Interactable = true;
            freeChestBtn.SetActive(true);
        }

        if (!mNextLevelAdShowed && GlobalGameData.AdGameNextLevelBeforeIsActive && Dice.Range(0, 2) == 0)
        {
            var seen = new Answer<bool>();
            ScreenAds.ShowInterstitial(PlacementId.game_next_level_before, seen.Give);
            yield return seen;
            mNextLevelAdShowed = seen.Value;
        }
        AllowLeaving(true);
    }

    private void OnFreeChestClick() => StartRoutine(FreeChestProcess());

    private IEnumerator FreeChestProcess()
    {
        AllowLeaving(false);
        freeChestBtn.Interactable = false;
        GlobalGameData.RewardTypes type = GlobalGameData.InitReward();
        var seen = new Answer<bool>();
        ScreenAds.showAd(PlacementId.chest_open, type, GlobalGameData.GetAmountForReward(type), seen.Give);
        yield return seen;

        if (seen.Value)
        {
            freeChestBtn.SetActive(false);
            yield return ChestRewardAnim(freeMode: true);
        }
        freeChestBtn.Interactable = true;
        AllowLeaving(true);
    }

    private IEnumerator ChestRewardAnim(bool freeMode)
    {
        Prefs.SetInt(SAVEDATA_CHESTREWARD_SHOWED, 1);
        Prefs.Save();
        var doubled = new Answer<bool>();
        rewardAnim.Show(GlobalGameData.CurrentRewardData, freeMode, doubled.Give);
        yield return doubled;

        progressBar.Reset();
        mNextLevelAdShowed |= doubled.Value && GlobalGameData.NextLevelAd_Disable_After_DoubleReward_Logic;
    }

    private void AllowLeaving(bool allowed)
    {
        foreach (Button button in LeaveButtons)
            button.Interactable = allowed;
    }
}
