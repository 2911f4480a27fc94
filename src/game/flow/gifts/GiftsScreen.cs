/*
 * Runs the round of gift boxes, from the first press to the granted reward. Show resets the boxes,
 * a press picks a reward and opens the box, at once or after an ad, and the back button grants
 * that reward and prepares the remaining boxes. The reward type, gift type and open box are kept
 * in fields between those steps, so only one gift may be in progress at a time. The boxes' own
 * states decide whether a press is free or costs an ad.
 */
using Quibra.ads;
using Quibra.game;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.ui;

/// <summary>The daily gifts: the first box is free, and each of the others opens for an ad.</summary>
public sealed class GiftsScreen : BaseScreen
{
    private GiftsScreenGiftBtn? mCurOpenedGiftBtn;
    private GlobalGameData.RewardTypes mCurRewardType;
    private GiftTypes mCurGiftTypeClicked;

    public enum GiftTypes
    {
        Free,
        Ad,
    }

    /// <summary>Takes the gift of the open box.</summary>
    public required Button backBtn { get; init; }

    public required Button closeBtn { get; init; }

    public required IReadOnlyList<GiftsScreenGiftBtn> giftBtns { get; init; }

    internal static bool IsFreeGiftDue => Time.UtcNow >= GlobalGameData.FreeGiftNextDate;

    /// <summary>
    /// Follows mCurRewardType, so the type has to be chosen before this is read for the ad or for
    /// analytics.
    /// </summary>
    private int Amount => GlobalGameData.GetAmountForReward(mCurRewardType);

    /// <summary>Does nothing before the free gift is due: the button that leads here looks only once a second.</summary>
    public void Show()
    {
        if (!IsFreeGiftDue)
            return;
        Init();
        showScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(closeBtn, OnCloseClick);
        BindWhileOpen(backBtn, OnBackClick);
        foreach (GiftsScreenGiftBtn box in giftBtns)
            box.OnBtnClickEvent += OnGiftClick;
    }

    private void Init()
    {
        mCurOpenedGiftBtn = null;
        backBtn.SetActive(false);
        foreach (GiftsScreenGiftBtn box in giftBtns)
            box.UpdateState(GiftsScreenBtnStates.ClosedDefault);
        ActivateBoxes(true);
    }

    private void OnGiftClick(GiftsScreenGiftBtn box)
    {
        // Box presses arrive by the box's own event and not through BindWhileOpen, so the check
        // for a closing screen is repeated here.
        if (!IsOpen)
            return;

        // With the boxes off, a second press cannot overwrite the reward type while an ad runs or
        // an opened box waits for the back button.
        ActivateBoxes(false);
        // With three boxes, all start as ClosedDefault, so the first press is free; OnBackClick
        // then leaves one Disabled and two ClosedAds, so the next press takes the ad path.
        if (box.mCurState == GiftsScreenBtnStates.ClosedDefault)
            FreeGiftClick(box);
        else
            StartRoutine(AdsGiftClick(box));
    }

    private void FreeGiftClick(GiftsScreenGiftBtn box)
    {
        mCurGiftTypeClicked = GiftTypes.Free;
        mCurRewardType = GlobalGameData.GetRewardForFreeGift();
        OpenBox(box);
    }

    private IEnumerator AdsGiftClick(GiftsScreenGiftBtn box)
    {
        mCurGiftTypeClicked = GiftTypes.Ad;
        mCurRewardType = GlobalGameData.GetRewardForAdsGift();
        // When no ad can be shown, NotReady is given at once, so both cases go on through the same
        // wait and the same failure branch.
        var result = new Answer<AdShowResTypes>();
        if (ScreenAds.RequireRewarded(PlacementId.daily_rewards))
            AdsManager.ShowAd(PlacementId.daily_rewards, mCurRewardType, Amount, result.Give);
        else
            result.Give(AdShowResTypes.NotReady);
        yield return result;

        if (result.Value.IsSuccess())
            OpenBox(box);
        else
            ActivateBoxes(true);
    }

    private void OpenBox(GiftsScreenGiftBtn box)
    {
        mCurOpenedGiftBtn = box;
        box.SetRewardType(mCurRewardType);
        box.UpdateState(GiftsScreenBtnStates.Opened);
        backBtn.SetActive(true);
    }

    private void OnBackClick()
    {
        if (mCurOpenedGiftBtn is null)
            return;

        // The taken box must be Disabled before the loop below, which would otherwise offer it
        // again for an ad, and before ActivateBoxes, which skips only Disabled boxes. Clearing the
        // field makes a repeated back press return early instead of granting the reward twice.
        mCurOpenedGiftBtn.UpdateState(GiftsScreenBtnStates.Disabled);
        mCurOpenedGiftBtn = null;
        foreach (GiftsScreenGiftBtn box in giftBtns.Where(box => box.mCurState != GiftsScreenBtnStates.Disabled))
            box.UpdateState(GiftsScreenBtnStates.ClosedAds);
        ActivateBoxes(true);
        backBtn.SetActive(false);

        SendEvent__daily_reward(GlobalGameData.Level, mCurRewardType, Amount,
            mCurGiftTypeClicked == GiftTypes.Free ? DailyReward_RewardTypes.Free : DailyReward_RewardTypes.ADS);
        GlobalGameData.GetReward(mCurRewardType);
        GlobalGameData.UpdateFreeGiftNextRecieveDate();
    }

    private void OnCloseClick() => hideScreen();

    private void ActivateBoxes(bool activate)
    {
        foreach (GiftsScreenGiftBtn box in giftBtns)
            box.ActivateBtn(activate && box.mCurState != GiftsScreenBtnStates.Disabled);
    }
}
