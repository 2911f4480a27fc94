/*
 * Offers a way on when the time runs out or a bomb goes off. Both cases call OpenRescue, which
 * stops the clock, and then show their own screen. A watched ad leads to AddTime or RemoveBombs,
 * which hide the screen, call CloseRescue and restart the countdown; declining leads to GiveUp,
 * which closes the rescue and fails the level. While mRescueOpen is set, the pause menu stays shut
 * and the level is not saved.
 */
using Quibra.ads;

namespace Quibra.game;

public sealed partial class LevelController
{
    /// <summary>True from the opening of a rescue screen until the level goes on or is lost.</summary>
    private bool mRescueOpen;
    private Routine? mBombRoutine;

    /// <summary>What an expiry waits for, so that its screen never opens over another.</summary>
    private Wait PlayResumes() => Wait.While(() => GlobalGameData.Pause || mRescueOpen);

    /// <summary>
    /// Covers a bomb that is still waiting in PlayResumes as well as the clock, so neither can open
    /// its screen later.
    /// </summary>
    private void StopWaitingForExpiry()
    {
        mTimerRoutine?.Stop();
        mBombRoutine?.Stop();
    }

    private void onTimerEnd()
    {
        if (BoardIsEmpty)
            return;

        OpenRescue();
        // Only this rescue holds a pause of its own, which is why CloseRescue asks before
        // releasing it.
        GamePause.Hold(PauseReasons.TimeUp);
        UIManager.GetAddTimeScreen().Show(button =>
        {
            if (button == AddTimeScreen.BtnTypes.AdsBtn)
                WatchRescueAd(PlacementId.Add_Time, "[LevelController] ad end, state =", AddTime);
            else
                GiveUp(FailType.TimesUp);
        });
    }

    private void AddTime()
    {
        Attempt.AdsTimeUpSaved = true;
        UIManager.GetAddTimeScreen().Hide(() =>
        {
            Log.Info("[LevelController] IManager.GetAddTimeScreen().Hide complete");
            // Hiding takes a callback, and the controller may be gone by the time it runs.
            if (IsDestroyed)
                return;

            Log.Info("[LevelController] GlobalGameData.ActivateAddTimeBooster()");
            // The time is added before the countdown restarts, which would otherwise begin with
            // none left.
            GlobalGameData.ActivateAddTimeBooster();
            CloseRescue();
            StartCountdown();
        });
    }

    private void onBomb() => mBombRoutine = StartRoutine(OfferBombRescue());

    private IEnumerator OfferBombRescue()
    {
        yield return PlayResumes();
        // Checked after the wait, because the board may have been cleared or the level ended in
        // the meantime.
        if (BoardIsEmpty || mLevelEnded)
            yield break;

        OpenRescue();
        UIManager.BombScreenShow(button =>
        {
            if (button == BombScreen.BtnTypes.AdBtn)
            {
                Log.Info("[LevelController] Init ad");
                WatchRescueAd(PlacementId.NO_Bombs, "[LevelController] After ad: state =", RemoveBombs);
            }
            else
            {
                GiveUp(FailType.Bomb);
            }
        });
    }

    private void RemoveBombs()
    {
        Attempt.AdsBombSaved = true;
        UIManager.BombScreenHide(() =>
        {
            Log.Info($"[LevelController] After ad: BombScreenHide {IsDestroyed}");
            if (IsDestroyed)
                return;

            CloseRescue();
            StartCountdown();
            Log.Info("[LevelController] After ad: ResetBombs");
            gameController.ResetBombs();
        });
    }

    private void OpenRescue()
    {
        mRescueOpen = true;
        // Out of the InGame state, a lost focus neither saves the level nor opens the pause menu.
        GlobalGameData.CurrentGameState = GlobalGameData.GameStates.Other;
        mTimerRoutine?.Stop();
    }

    private void CloseRescue()
    {
        mRescueOpen = false;
        // Release also settles the pause, which could end one set for a lost focus. A bomb rescue
        // holds nothing, so it must not get there.
        if (GamePause.IsHeldBy(PauseReasons.TimeUp))
            GamePause.Release(PauseReasons.TimeUp);
    }

    private void WatchRescueAd(PlacementId placement, string logLine, Action onWatched)
    {
        // The rescue stays open without an ad, as it does after a failed one, so the player can
        // choose again.
        if (!ScreenAds.RequireRewarded(placement))
            return;

        WatchAd(placement, GlobalGameData.RewardTypes.None, -1, result =>
        {
            Log.Info($"{logLine} {result}");
            // A result that arrives after the rescue has closed is ignored, so it cannot revive a
            // level already given up.
            if (mRescueOpen && result.IsSuccess())
                onWatched();
        });
    }

    private void GiveUp(FailType failType)
    {
        // When the ad is ready, the level is lost only once it reports back, whatever its result.
        // Otherwise the loss follows at once, and an ad that was due but not ready is announced
        // first.
        if (AdsManager.AdIsReady(PlacementId.game_restart, out bool isDue))
        {
            AdsManager.ShowAd(PlacementId.game_restart, GlobalGameData.RewardTypes.None, -1, _ => Lose());
            return;
        }

        if (isDue)
            EventController.Invoke(EventMessage.RewardAdNotReady);
        Lose();

        void Lose()
        {
            // Closed before the failure is handled, so the time-up pause does not outlast the
            // rescue.
            CloseRescue();
            onFailEnd(failType);
        }
    }
}
