/*
 * Measures the frame rate at a fixed interval and adds each sample to a running sum and count,
 * from which SessionFPS takes a whole-number average. Gaining the focus clears both, and losing it
 * logs the average.
 */
namespace Quibra.game;

/// <summary>Samples the frame rate and keeps its average since the window last gained the focus.</summary>
public sealed class FPSCounterLight : Component
{
    /// <summary>
    /// Leaves room for one more sample of up to 10,001 without overflow. Past this limit the
    /// average stands still, while fpscount goes on changing.
    /// </summary>
    private const int LARGEST_SUM = int.MaxValue - 10_001;

    private int sessionFpsSum;
    private int sessionFpsSumCnt;

    public static FPSCounterLight? instance { get; private set; }

    /// <summary>0 until there is a sample.</summary>
    public static int SessionFPS =>
        instance is { sessionFpsSumCnt: > 0 } ? instance.sessionFpsSum / instance.sessionFpsSumCnt : 0;

    /// <summary>Seconds between samples.</summary>
    public float frequency { get; init; } = 0.5f;

    public float fpscount { get; private set; }

    internal void AddSample(float framesPerSecond)
    {
        fpscount = framesPerSecond;
        if (sessionFpsSum > LARGEST_SUM)
            return;
        // Samples of 59.6 and 30.2 add 60 and 30, which gives an average of 45.
        sessionFpsSum += (int)float.Round(fpscount, MidpointRounding.ToEven);
        sessionFpsSumCnt++;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStarted() => StartRoutine(FPS());

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            sessionFpsSum = sessionFpsSumCnt = 0;
        else
            Log.Info($"[Session FPS] {SessionFPS}");
    }

    private IEnumerator FPS()
    {
        Wait interval = Wait.Seconds(frequency);
        while (true)
        {
            int firstFrame = Time.FrameCount;
            double began = Time.RealSinceStart;
            yield return interval;
            // Divides by the time that really passed, since a wait can overrun: 30 frames in 0.5
            // seconds give 60.
            AddSample((float)((Time.FrameCount - firstFrame) / (Time.RealSinceStart - began)));
        }
    }
}
