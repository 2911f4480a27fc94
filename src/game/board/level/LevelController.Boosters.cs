/*
 * Runs the three booster buttons of a level. A press goes through PressBooster, which locks all
 * three buttons and then either spends one from the stock or offers a rewarded ad through
 * RefillByAd. Each path has to release that lock once: the board does it through the callback it
 * is given, and RefillByAd does it itself. After a successful ad the shuffle and images boosters
 * are pressed again for the player.
 */
using Quibra.ads;
using static Quibra.game.GlobalGameData;

namespace Quibra.game;

public sealed partial class LevelController
{
    private const int HINT_REPEATS = 8;
    private const int TUTORIAL_HINT_REPEATS = 3;

    private int mDisableBtnsReqs;

    /// <summary>
    /// A missing entry reads as -1, so the tutorial stays pending until some other value is stored.
    /// </summary>
    private static bool HintTutorialIsPending =>
        TutorEnabled && LevelDifficulty.GetTutorHint() && Prefs.GetInt(SAVEDATA_TUTORIAL_HINT_ACTIVATED, -1) == -1;

    private void LockBoosters() => enableBoosterBtns(false);

    private void UnlockBoosters() => enableBoosterBtns(true);

    private void enableBoosterBtns(bool enable)
    {
        shuffleBtn.EnableBtn(enable);
        hintBtn.EnableBtn(enable);
        imagesBtn.EnableBtn(enable);
        mDisableBtnsReqs = Math.Max(mDisableBtnsReqs + (enable ? -1 : 1), 0);
    }

    private void onHintClick() => PressBooster(BoosterHintCount, showAdForHint, () =>
    {
        DecreaseBoosterHint();
        // The pending tutorial shortens the hint to 3 repeats instead of 8.
        gameController.DoHint(HintTutorialIsPending ? TUTORIAL_HINT_REPEATS : HINT_REPEATS, UnlockBoosters);
        Attempt.HintUsed++;
    });

    private void onShuffleClick() => PressBooster(BoosterShuffleCount, showAdForShuffle, () =>
    {
        DecreaseBoosterShuffle();
        gameController.DoShuffle(UnlockBoosters);
        Attempt.ShuffleUsed++;
    });

    private void onImagesClick() => PressBooster(BoosterImagesCount, showAdForImages, () =>
    {
        DecreaseBoosterImages();
        LevelDifficulty.ChangeCardsType();
        gameController.DoChangeImages(UnlockBoosters);
        Attempt.ImagesBoosterUsed++;
    });

    private void PressBooster(int stock, Func<IEnumerator> refill, Action use)
    {
        // Leaves before the lock is taken, since nothing on this path would release it.
        if (BoardIsEmpty)
            return;

        // All three buttons are locked, not just the pressed one, so no second booster starts
        // while the first is at work or its ad is open.
        LockBoosters();
        if (stock > 0)
            use();
        else
            StartRoutine(refill());
    }

    /// <summary>
    /// With no second press, the refilled hints stay in stock until the player asks for one.
    /// </summary>
    private IEnumerator showAdForHint() =>
        RefillByAd(PlacementId.Hint, RewardTypes.Hint_3, IncreaseBoosterHint, pressAgain: null);

    private IEnumerator showAdForShuffle() =>
        RefillByAd(PlacementId.Shuffle, RewardTypes.Shuffle_1, IncreaseBoosterShuffle, onShuffleClick);

    private IEnumerator showAdForImages() =>
        RefillByAd(PlacementId.Imageset, RewardTypes.Images_1, IncreaseBoosterImages, onImagesClick);

    private IEnumerator RefillByAd(PlacementId placement, RewardTypes reward, Action grantOne, Action? pressAgain)
    {
        // No ad will follow, so the lock from PressBooster ends here; the pause has not been taken
        // yet.
        if (!ScreenAds.RequireRewarded(placement))
        {
            UnlockBoosters();
            yield break;
        }

        int amount = GetAmountForReward(reward);
        var adSuccess = new Answer<bool>();
        GamePause.Hold(PauseReasons.BoosterAd);
        WatchAd(placement, reward, amount, result => adSuccess.Give(result.IsSuccess()));
        // The routine rests here until the ad's callback gives its answer, whether success or
        // failure.
        yield return adSuccess;

        if (adSuccess.Value)
        {
            // Grants one at a time, so the shown stock climbs in steps of 0.1 seconds. Saving
            // after each one means that an interruption loses only what has not been granted yet.
            for (int granted = 0; granted < amount; granted++)
            {
                yield return Wait.Seconds(0.1f);
                grantOne();
                SaveBoosters();
            }
        }

        UnlockBoosters();
        GamePause.Release(PauseReasons.BoosterAd);
        // Comes after the lock and the pause have ended, so the repeated press takes a lock of its
        // own. It reads the stock afresh and now finds the granted boosters.
        if (adSuccess.Value)
            pressAgain?.Invoke();
    }

    private void WatchAd(PlacementId placement, RewardTypes reward, int amount, Action<AdShowResTypes> complete)
    {
        IRewardAdsWatchManager watcher = mRewardedAdsWatcher ?? throw new InvalidOperationException("No ad watcher was set up.");
        watcher.StartWatch(placement, reward, amount, complete);
    }
}
