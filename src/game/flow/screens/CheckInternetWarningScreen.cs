/*
 * Lets a level start through the callback given to Show, or holds it back until a connection is
 * found. When the check is due and the device is offline, the popup opens, and each OK press swaps
 * its window for the preloader and asks for a new check. The answer either lifts the lock and
 * closes the screen or brings the window back.
 */
using Quibra.game;

namespace vestrimonal.ui;

/// <summary>The gate before every level, which holds an offline player back when the remote settings ask for that.</summary>
public sealed class CheckInternetWarningScreen : BaseScreen
{
    public const string SAVEDATA_WAS_LOCKED = "savedata_internetcheck_was_locked";

    private Action? mOnHideComplete;

    public required Button okBtn { get; init; }

    /// <param name="onHideComplete">Runs at once, or when the lock has been lifted.</param>
    public void Show(Action onHideComplete)
    {
        if (!IsCheckDue())
        {
            onHideComplete();
        }
        else if (InternetChecker.InternetAvailable)
        {
            Unlock();
            onHideComplete();
        }
        else
        {
            // Saved to the preferences, so the lock still holds after a restart, even if the count
            // of won levels is then below the limit.
            Prefs.SetInt(SAVEDATA_WAS_LOCKED, 1);
            Prefs.Save();
            mOnHideComplete = onHideComplete;
            okBtn.Interactable = true;
            showScreen();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(okBtn, onOkClick);
    }

    protected override void OnDestroyed() => InternetChecker.OnInternetConnectionCheckedEvent -= OnInternetChecked;

    private static bool IsCheckDue()
    {
        TestLogic remote = TestLogic.Instance;
        bool lockOn = remote.GetNoInternetLock();
        int lockLevels = remote.GetNoInternetLockLevels();
        int won = GlobalGameData.LevelsPerSessionFinished;
        // With an install 100 seconds ago and a timeout of 300, 200 seconds are left; the check
        // can be due once this reaches 0.
        double graceLeft = (GlobalGameData.GetInstallDate() - Time.UtcNow).TotalSeconds + remote.GetNoInternetLockTimeout();

        Log.Info($"[CheckInternetWarningScreen] seconds to noInternetLock = {graceLeft}");
        Log.Info($"[CheckInternetWarningScreen] noInternetLock = {lockOn}, LevelsPerSessionFinished = {won}, "
            + $"noInternetLockLevels = {lockLevels}, time >? = {graceLeft <= 0}");
        if (!lockOn)
            Log.Info($"[NoInternetLock] - {lockOn}");

        // With lockLevels at 3, two wins pass and the third makes the check due, unless the stored
        // flag has already done so. The remote switch and the grace period must agree in either
        // case.
        return lockOn && (Prefs.GetInt(SAVEDATA_WAS_LOCKED) == 1 || won >= lockLevels) && graceLeft <= 0;
    }

    private static void Unlock()
    {
        // Starts the count again, so the next check falls due only after another lockLevels wins.
        GlobalGameData.LevelsPerSessionFinished = 0;
        Prefs.DeleteKey(SAVEDATA_WAS_LOCKED);
        Prefs.Save();
    }

    private void onOkClick()
    {
        // hidePopup leaves IsOpen true, so BindWhileOpen would let a second press through while
        // the window shrinks.
        okBtn.Interactable = false;
        hidePopup(() =>
        {
            UIManager.GetPreloaderScreen().Show(0, PreloaderScreen.NEVER);
            // Removing the handler first keeps it subscribed just once, however often OK is
            // pressed.
            InternetChecker.OnInternetConnectionCheckedEvent -= OnInternetChecked;
            InternetChecker.OnInternetConnectionCheckedEvent += OnInternetChecked;
            InternetChecker.CheckInternetConnectionImmediate();
        });
    }

    private void OnInternetChecked(bool connected)
    {
        InternetChecker.OnInternetConnectionCheckedEvent -= OnInternetChecked;
        UIManager.GetPreloaderScreen().Hide();
        okBtn.Interactable = true;
        if (connected)
        {
            Unlock();
            hideScreen(mOnHideComplete);
        }
        else
        {
            showPopup();
        }
    }
}
