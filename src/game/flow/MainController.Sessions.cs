/*
 * A session begins when focus returns, or the game starts, more than twenty minutes after the
 * stored time. Wins are counted between losses of focus, and CountWinTowardRating turns them into
 * a rating request.
 */
using Quibra.ads;

namespace Quibra.game;

// Play sessions, and the rule that picks a good moment within one to ask for a rating.
public sealed partial class MainController
{
    private const int WINS_BEFORE_RATING = 3;

    private static readonly TimeSpan s_SessionBreak = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Thirty minutes back exceeds the break, so the call from OnStarted counts the launch as a
    /// session.
    /// </summary>
    private DateTime mLastUnFocusTime = Time.UtcNow.AddMinutes(-30);
    private int mLevelWinCnt;
    private bool mCanShowRateGame = true;

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            IncrementSession();
            return;
        }

        mLastUnFocusTime = Time.UtcNow;
        // Leaving for an ad keeps the win count.
        if (!AdsManager.NowShow)
            mLevelWinCnt = 0;
    }

    private void IncrementSession()
    {
        if (Time.UtcNow - mLastUnFocusTime <= s_SessionBreak)
            return;

        Prefs.SetInt(GlobalGameData.SAVEDATA_SESSIONS_COUNTER, GlobalGameData.SessionsCount + 1);
        Prefs.Save();
        mLastUnFocusTime = Time.UtcNow;
        mCanShowRateGame = true;
    }

    private void CountWinTowardRating(int levelWon, GlobalGameData.ProgressData progress)
    {
        if (levelWon != 0)
            mLevelWinCnt++;

        // The count must exceed 3, so the fourth counted win is the first to qualify.
        bool onAStreak = mCanShowRateGame && mLevelWinCnt > WINS_BEFORE_RATING && progress.CurProgress != progress.MaxValue;
        if (!onAStreak && levelWon != GlobalGameData.RatePopupShowLevel)
            return;

        mLevelWinCnt = 0;
        mCanShowRateGame = false;
        RateAppController.ShowRateAppDialog();
    }
}
