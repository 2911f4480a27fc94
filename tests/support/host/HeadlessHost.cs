using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Xunit;

namespace Quibra.Testing;

/// <summary>The real engine without a window: a clock that moves only with the frames, seeded dice and no network.</summary>
public class HeadlessHost : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0) + TimeSpan.FromTicks(1);

    private static readonly DateTimeOffset s_DefaultStart = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder? mOwnFolder;
    private readonly Queue<Action> mWork = [];
    private SKSurface? mSurface;
    private string? mException;

    /// <param name="dataFolder">A folder that outlives this host, for a restart; by default a fresh one.</param>
    /// <param name="configure">Changes to the host, such as another locale or a scripted network.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1, Func<Host, Host>? configure = null, DateTimeOffset? start = null)
    {
        Clock = new FakeTimeProvider(start ?? s_DefaultStart);
        var host = new Host
        {
            DataFolder = dataFolder ?? (mOwnFolder = new TempFolder()).Path,
            Clock = Clock,
            Random = new Random(seed),
            Http = new NoNetwork(WebRequests),
            StartWorker = mWork.Enqueue,
            OpenUrl = OpenedUrls.Add,
            Identifier = "com.quibra.olvani",
            Version = "1.0.0",
            DeviceId = "test-device",
            Locale = CultureInfo.GetCultureInfo("en-US"),
            FlushesToDisk = false,
        };

        Log.Written += Record;
        Runtime = new Runtime(configure?.Invoke(host) ?? host);
        Resize(540, 960);
    }

    /// <summary>Raised before every frame and the input that belongs to it.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame: the place for a check that must hold at all times.</summary>
    public event Action? Stepped;

    public Runtime Runtime { get; }

    public FakeTimeProvider Clock { get; }

    public ConcurrentQueue<LogEntry> Lines { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    /// <summary>The addresses asked of the default network, which answers none of them.</summary>
    public ConcurrentQueue<Uri?> WebRequests { get; } = [];

    /// <summary>Off for a test that provokes an exception; otherwise a logged one fails the test at the next frame.</summary>
    public bool FailsOnException { get; set; } = true;

    public bool Logged(string text) => Lines.Any(line => line.Message.Contains(text, StringComparison.Ordinal));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepAfter(null);
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Steps until the condition holds, and fails when it does not within so many seconds on the host's clock.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limit = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= limit * 60)
                FailWaiting(what);
            Step();
        }
    }

    /// <summary>Fails the test with what it waited for and the end of the log.</summary>
    public void FailWaiting(string what) => Assert.Fail(
        $"Waited in vain for {what}. The log ends:\n{string.Join('\n', Lines.TakeLast(25).Select(line => line.Message))}");

    /// <summary>
    /// Waits for other threads or real sockets: steps no faster than real time, so that no time-out on the host's
    /// clock fires before the answer has had its chance.
    /// </summary>
    public void AwaitOutside(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long began = TimeProvider.System.GetTimestamp();
        while (!SpinWait.SpinUntil(condition, Frame))
        {
            if (TimeProvider.System.GetElapsedTime(began) > TimeSpan.FromSeconds(90))
                FailWaiting(what);
            Step();
        }
    }

    /// <summary>Presses at a screen point, and lets go there a frame later.</summary>
    public void Click(Vector2 screenPoint)
    {
        StepAfter(() => Runtime.Pointer.Down(screenPoint));
        StepAfter(() => Runtime.Pointer.Up(screenPoint));
    }

    /// <summary>Clicks the middle of an object; whatever lies on top of it gets the click, as for a player.</summary>
    public void Click(SceneObject target) => Click(CentreOf(target));

    public void Click(Component target) => Click(target.Owner);

    public static Vector2 CentreOf(SceneObject target) => Camera.WorldToScreen(target.ToWorld(target.Rect.Centre));

    /// <summary>Whether a press on the middle of the object would reach it.</summary>
    public bool CanReach(SceneObject target) =>
        target.IsActiveInHierarchy && Runtime.Pointer.ReceiverAt(CentreOf(target))?.IsWithin(target) == true;

    public void Press(Key key) => StepAfter(() => Runtime.Keyboard.Press(key));

    public void Resize(int width, int height)
    {
        mSurface?.Dispose();
        mSurface = null;
        Runtime.Resize(width, height);
    }

    /// <summary>Draws as the window would, and returns the part that was repainted.</summary>
    public SKRectI Draw() => Runtime.Draw(Surface.Canvas);

    public SKBitmap Screenshot()
    {
        Draw();
        CheckForException();
        using SKImage image = Surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    public void SavePng(string path)
    {
        using SKBitmap picture = Screenshot();
        using FileStream file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Ends the run as a kill would, with no save; call <c>Runtime.Quit()</c> first to close it properly.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        mSurface?.Dispose();
        mOwnFolder?.Dispose();
        GC.SuppressFinalize(this);
    }

    private SKSurface Surface => mSurface ??= SKSurface.Create(
        new SKImageInfo((int)Camera.ScreenSize.X, (int)Camera.ScreenSize.Y, SKColorType.Bgra8888, SKAlphaType.Opaque));

    private void StepAfter(Action? input)
    {
        Stepping?.Invoke();
        input?.Invoke();

        // Workers run between frames: later than the call that started them, yet the same way every time.
        while (mWork.TryDequeue(out Action? work))
            work();
        Clock.Advance(Frame);
        Runtime.Step();
        CheckForException();
        Stepped?.Invoke();
    }

    private void Record(LogEntry line)
    {
        Lines.Enqueue(line);
        if (FailsOnException && line.Type == LogType.Exception)
            mException ??= line.StackTrace;
    }

    private void CheckForException()
    {
        if (Interlocked.Exchange(ref mException, null) is { } exception)
            Assert.Fail($"An exception was logged: {exception}");
    }

    private sealed class NoNetwork(ConcurrentQueue<Uri?> requests) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            requests.Enqueue(request.RequestUri);
            return Task.FromException<HttpResponseMessage>(new HttpRequestException("This host has no network."));
        }
    }
}
