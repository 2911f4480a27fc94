/*
 * Shows the consent popup and tells the caller the answer once it has closed. The yes button
 * records the acceptance and then hides the popup, while a Hide from elsewhere reports whatever
 * mIsAccepted holds, which is false until the player has accepted.
 */
using Quibra.Framework;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>Asks the player to accept the privacy policy and the terms.</summary>
public sealed class GDPRScreen : BaseScreen
{
    private bool mIsAccepted;
    private Action<bool>? mHideCallback;

    public required Button policyBtn { get; init; }

    public required Button termsBtn { get; init; }

    public required Button yesBtn { get; init; }

    /// <param name="onHideCallback">Learns, once the popup has closed, whether the player accepted.</param>
    public void Show(Action<bool>? onHideCallback)
    {
        SendEvent__popup_show(PopupShowTypes.gdpr, PopupShowStatus.show);
        mHideCallback = onHideCallback;
        showScreen();
    }

    public void Hide()
    {
        // The callback is taken when closing ends, so it stays in the field if a new showing
        // interrupts the animation.
        hideScreen(() => OneShot.Take(ref mHideCallback)?.Invoke(mIsAccepted));
        SendEvent__popup_show(PopupShowTypes.gdpr, PopupShowStatus.close);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(policyBtn, onPolicyClick);
        BindWhileOpen(termsBtn, onTermsClick);
        BindWhileOpen(yesBtn, onYesClick);
    }

    private static void onPolicyClick() => Application.OpenUrl(GlobalGameData.PRIVACY_URL);

    private static void onTermsClick() => Application.OpenUrl(GlobalGameData.TAC_URL);

    private void onYesClick()
    {
        // Must come before Hide: a screen with neither backdrop nor window runs its callback at
        // once.
        mIsAccepted = true;
        SendEvent__popup_show(PopupShowTypes.gdpr, PopupShowStatus.accept);
        Hide();
    }
}
