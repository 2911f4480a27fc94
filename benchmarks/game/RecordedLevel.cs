/*
 * Plays a fixed script through the bot and returns a RecordedFrame for each step of the game.
 * BeginFrame and EndFrame hang on the game's step events and take the time and allocations, while
 * During sets the phase that EndFrame files the frame under. FrameTimes compares runs frame by
 * frame within a phase, so the script has to stay the same from run to run. The reference frame is
 * timed last, in the same process and size.
 */
using Microsoft.Extensions.Logging;
using Quibra.Desktop;
using SkiaSharp;

namespace Quibra.Benchmarks;

/// <summary>An 8×14 level with slides in every direction, played by the bot the same way every time, frame by frame.</summary>
internal sealed class RecordedLevel
{
    public const int LEVEL = 195;

    private const int NEXT_LARGE_LEVEL = 200;
    private const int IDLE_SECONDS = 10;

    private readonly List<RecordedFrame> mFrames = new(capacity: 20_000);
    /// <summary>
    /// Shared by StartWorker and EndFrame, which both lock the list itself around each use.
    /// </summary>
    private readonly List<Task> mWorkers = [];
    private Phase mPhase;
    /// <summary>
    /// The last idle frame's picture, owned here until PixelsChanged replaces and disposes it; null
    /// before the first idle frame.
    /// </summary>
    private SKBitmap? mPixels;
    private long mBegan;
    private long mBytesBefore;

    public static Recording Play(int width, int height, string profileFolder)
    {
        using var profile = new CodeProfile(profileFolder);
        return new RecordedLevel().Record(width, height);
    }

    private static void MatchDownTo(GameRun game, int tiles)
    {
        while (game.Bot.Tiles.Count > tiles)
            game.Bot.Match();
    }

    private Recording Record(int width, int height)
    {
        using var folder = new TempFolder();
        using var log = new LogFile(folder.Path, LogLevel.None);
        using var game = GameRun.Launch(RunOptions.AtLevel(LEVEL, boosters: 99) with
        {
            DataFolder = folder.Path,
            Host = host => host with { FlushesToDisk = true, StartWorker = StartWorker },
        });
        game.Resize(width, height);
        // Attached after the launch and the resize, so neither is recorded.
        game.Stepping += BeginFrame;
        game.Stepped += () => EndFrame(game);

        // Loading lasts as long as it does for a player, since the code of the last run is prepared meanwhile.
        game.AwaitOutside(() => StartPauseScreen.IsShowing && !UIManager.GamePrestartScreenExist());
        game.Run(1);
        During(Phase.FirstStart, () => game.Bot.StartLevel());
        game.Run(1);
        During(Phase.Idle, () => game.Run(IDLE_SECONDS));
        During(Phase.Reskin, () =>
        {
            game.Bot.UseBooster(game.Find<BoosterImagesBtn>());
            game.Run(0.5);
        });
        // 56 is half of the 112 places of an 8×14 board, which parts the first matches from the
        // later ones; the last 2 tiles go to WinLevel, outside both phases.
        During(Phase.FirstMatches, () => MatchDownTo(game, tiles: 56));
        During(Phase.LaterMatches, () => MatchDownTo(game, tiles: 2));
        game.Bot.WinLevel();

        // Stops with level 199 finished and its finish screen still up, so that leaving it falls
        // into the NextStart phase below.
        while (GlobalGameData.Level < NEXT_LARGE_LEVEL - 1)
        {
            game.LeaveFinishScreen();
            game.SkipLevel(points: 100);
        }
        game.AwaitButton("key_continue");
        game.Run(3);
        During(Phase.NextStart, () =>
        {
            game.LeaveFinishScreen();
            game.Bot.StartLevel();
        });
        return new Recording(mFrames, ReferenceFrame.Time(width, height));
    }

    /// <summary>
    /// EndFrame reads the phase for each frame stepped inside the action. Calls must not nest: the
    /// inner one would leave the rest of the outer one as Other.
    /// </summary>
    private void During(Phase phase, Action play)
    {
        mPhase = phase;
        play();
        mPhase = Phase.Other;
    }

    private void StartWorker(Action work)
    {
        lock (mWorkers)
            mWorkers.Add(Task.Run(work));
    }

    /// <summary>
    /// Takes over the new screenshot and disposes the one before it on return, after the
    /// comparison. With nothing to compare to, the first idle frame counts as changed.
    /// </summary>
    private bool PixelsChanged(GameRun game)
    {
        SKBitmap now = game.Screenshot();
        using SKBitmap? before = mPixels;
        mPixels = now;
        return before is null || !now.GetPixelSpan().SequenceEqual(before.GetPixelSpan());
    }

    private void BeginFrame() => (mBytesBefore, mBegan) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    private void EndFrame(GameRun game)
    {
        // Drawing belongs to the frame, so it comes before the clock and the allocations are read;
        // the screenshot below comes after, so that it costs the frame nothing.
        bool drawn = !game.Draw().IsEmpty;
        TimeSpan taken = Stopwatch.GetElapsedTime(mBegan);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - mBytesBefore;
        // Frames of a phase that fall outside a level, such as those of the finish screen in
        // NextStart, are filed as Other.
        Phase phase = LevelController.inLevel ? mPhase : Phase.Other;
        bool changed = phase == Phase.Idle && PixelsChanged(game);
        mFrames.Add(new RecordedFrame(phase, taken.TotalMilliseconds, bytes, drawn, changed));

        // Workers get what a paced frame would leave them, and no more.
        Task[] running;
        lock (mWorkers)
        {
            mWorkers.RemoveAll(worker => worker.IsCompleted);
            running = [.. mWorkers];
        }
        // A frame that ends 4 ms early waits up to 4 ms, less if the workers finish sooner; one
        // that used up its time does not wait. The wait is not in the recorded time, and it
        // happens outside the lock, so workers can still be added.
        if (taken < HeadlessHost.Frame)
            Task.WaitAll(running, HeadlessHost.Frame - taken);
    }
}
