/*
 * Draws one gift box from a single state and passes its presses on, with the box itself as the
 * argument. UpdateState derives the visibility of every part from that state, while SetRewardType
 * fills in the icon and count, which show only in Opened. The button has two separate switches:
 * Interactable follows the state, and Enabled is set from outside through ActivateBtn.
 */
using Quibra.game;
using static Quibra.game.GlobalGameData;

namespace Quibra;

/// <summary>What a gift box shows.</summary>
public enum GiftsScreenBtnStates
{
    ClosedDefault,
    ClosedAds,
    Opened,
    Disabled,
}

/// <summary>One box of the gifts screen.</summary>
public sealed class GiftsScreenGiftBtn : Component
{
    public event Action<GiftsScreenGiftBtn>? OnBtnClickEvent;

    public required SceneObject closedGO { get; init; }

    public required SceneObject openedGO { get; init; }

    public required SceneObject disabledGO { get; init; }

    public required SceneObject adsIconGO { get; init; }

    public required SceneObject rewardIconAndTextGO { get; init; }

    public required Button btn { get; init; }

    public required Sprite HintSprite { get; init; }

    public required Sprite ShuffleSprite { get; init; }

    public required Sprite ImagesetSprite { get; init; }

    public required Image RewardIconImg { get; init; }

    public required Label rewardCountText { get; init; }

    public GiftsScreenBtnStates mCurState { get; private set; }

    public void UpdateState(GiftsScreenBtnStates state)
    {
        mCurState = state;
        bool closed = state is GiftsScreenBtnStates.ClosedDefault or GiftsScreenBtnStates.ClosedAds;
        closedGO.SetActive(closed);
        openedGO.SetActive(state == GiftsScreenBtnStates.Opened);
        disabledGO.SetActive(state == GiftsScreenBtnStates.Disabled);
        adsIconGO.SetActive(state == GiftsScreenBtnStates.ClosedAds);
        rewardIconAndTextGO.SetActive(state == GiftsScreenBtnStates.Opened);
        btn.Interactable = closed;
    }

    public void SetRewardType(RewardTypes rewardType)
    {
        // A reward without a booster icon leaves the former icon and count in place.
        if (rewardType.ByBooster(HintSprite, ShuffleSprite, ImagesetSprite) is not { } icon)
            return;

        RewardIconImg.Sprite = icon;
        // The count is written out here, apart from GetAmountForReward, which supplies the amount
        // sent to analytics. A new reward type of several pieces needs its own arm, or the box
        // will read x1.
        rewardCountText.Text = rewardType switch
        {
            RewardTypes.Hint_2 => "x2",
            RewardTypes.Hint_3 => "x3",
            _ => "x1",
        };
    }

    /// <summary>Lets the box take presses or not, without changing its look.</summary>
    public void ActivateBtn(bool activate) => btn.Enabled = activate;

    protected override void OnCreated() => btn.OnClick.Add(() => OnBtnClickEvent?.Invoke(this));
}
