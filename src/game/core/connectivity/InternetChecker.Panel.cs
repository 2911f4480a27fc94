/*
 * Slides the connection warning in and out. ParkPanel must run once before the first show, as it
 * records the two positions that the slides run between. ShowPanel then serves both the poll and
 * ShowWarningPanel, and the panel's active flag keeps a second warning from starting over the
 * first.
 */
namespace Quibra.game;

public sealed partial class InternetChecker
{
    private const float SECONDS_TO_SLIDE = 0.5f;
    private const float SECONDS_SHOWN = 4;

    private static readonly TimeSpan s_TimeBetweenWarnings = TimeSpan.FromSeconds(20);

    private Vector2 defpos;
    private Vector2 hidePos;
    /// <summary>
    /// The earliest possible time, so the first warning while offline does not have to wait out the
    /// 20 seconds.
    /// </summary>
    private DateTime mLastPanelShowTime = DateTime.MinValue;
    private Sequence? seq;

    /// <summary>The warning panel, laid out where it is when shown.</summary>
    public required SceneObject checkConnectionPanel { get; init; }

    public required Label checkConnectionPanelText { get; init; }

    private static string OfflineText => LocalizationManager.GetLoca("key_no_internet_panel");

    /// <summary>Slides the panel in, unless it is showing. While offline it says so instead of the given text.</summary>
    public static void ShowWarningPanel(string warningText) => instance?.ShowPanel(InternetAvailable ? warningText : OfflineText);

    private void ParkPanel()
    {
        // Read before the panel is moved. A second call would take the hidden place for the shown
        // one.
        defpos = checkConnectionPanel.Position;
        // Twice the panel's height away: at Y 40 and with a height of 100, it is parked at Y 240.
        hidePos = defpos + new Vector2(0, 2 * checkConnectionPanel.Rect.Size.Y);
        checkConnectionPanel.Position = hidePos;
        checkConnectionPanel.SetActive(false);
    }

    private void ShowPanel(string text)
    {
        // The panel stays active for the whole 0.5 + 4 + 0.5 seconds, and a text that arrives in
        // that time is dropped, not queued.
        if (checkConnectionPanel.IsActive)
            return;

        checkConnectionPanelText.Text = text;
        // Set only when the panel really appears. The poll measures its pause from here, so a
        // warning shown from elsewhere delays the next one as well.
        mLastPanelShowTime = Time.UtcNow;
        checkConnectionPanel.SetActive(true);
        NewSequence(ref seq)
            .Append(checkConnectionPanel.MoveTo(defpos, SECONDS_TO_SLIDE, Ease.Linear))
            .Interval(SECONDS_SHOWN)
            .Append(checkConnectionPanel.MoveTo(hidePos, SECONDS_TO_SLIDE, Ease.Linear))
            .OnComplete(() => checkConnectionPanel.SetActive(false));
    }
}
