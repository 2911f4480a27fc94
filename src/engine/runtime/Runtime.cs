using SkiaSharp;

namespace Quibra.Engine;

/// <summary>
/// The running engine, as its host sees it: made, stepped, drawn and disposed on one thread, which becomes the main
/// thread. The game reaches it through the static faces (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Prefs"/>).
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? s_Current;

    private readonly SynchronizationContext? mOuterContext = SynchronizationContext.Current;
    private readonly CancellationTokenSource mQuit = new();
    private bool mQuitBegun;

    public Runtime(Host host)
    {
        if (s_Current is not null)
            throw new InvalidOperationException("Another runtime is still running.");

        Host = host;
        Clock = new FrameClock(host.Clock);
        Preferences = new PreferenceFile(host);
        SynchronizationContext.SetSynchronizationContext(Context);
        s_Current = this;
    }

    public Host Host { get; }

    public PointerInput Pointer { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    public Mixer Mixer { get; } = new();

    public Renderer Renderer { get; } = new();

    /// <summary>Set once the game has asked to end; the host then calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; internal set; }

    internal static Runtime Current => s_Current ?? throw new InvalidOperationException("The engine is not running.");

    internal FrameClock Clock { get; }

    internal PreferenceFile Preferences { get; }

    internal MainThreadContext Context { get; } = new();

    internal Stage Stage { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal FrameWaiters Waiters { get; } = new();

    internal Vector2 WindowSize { get; private set; } = Camera.CanvasSize;

    internal bool IsFocused { get; private set; } = true;

    internal CancellationToken QuitToken => mQuit.Token;

    internal Action? Quitting { get; set; }

    /// <summary>Runs one frame, as long as the host's clock has moved since the last.</summary>
    public void Step()
    {
        Clock.Advance();
        Context.Pump();
        Lifecycle.StartNewcomers();
        Lifecycle.RunFrame();
        Tweens.Advance(Clock);
        Routines.Advance();
        Waiters.Advance();
        Stage.LoadRequestedScene();
        Lifecycle.StartNewcomers();
        Lifecycle.DestroyDoomed();
        Keyboard.EndFrame();
        Pointer.EndFrame();
    }

    /// <summary>Brings the canvas up to date and returns the part that changed, which is empty on a still frame.</summary>
    public SKRectI Draw(SKCanvas canvas) => Renderer.Draw(canvas, Stage.Root);

    public void Resize(int width, int height)
    {
        Vector2 size = Vector2.Max(new Vector2(width, height), Vector2.One);
        if (size != WindowSize)
            Renderer.DiscardBakes();
        WindowSize = size;
        Renderer.RedrawAll();
    }

    public void SetFocus(bool focused)
    {
        if (focused == IsFocused)
            return;

        IsFocused = focused;
        if (!focused)
            Pointer.Cancel();
        Lifecycle.AnnounceFocus(focused);
    }

    /// <summary>Ends the run in the order that keeps a running level: focus loss, quit, then the save.</summary>
    public void Quit()
    {
        if (mQuitBegun)
            return;

        mQuitBegun = true;
        SetFocus(false);
        Lifecycle.AnnounceQuit();
        ReleaseWaiters();
        Guard.RunEach(Quitting);

        // Written whole, so that a file removed or spoiled while the game ran is whole again when it ends.
        Preferences.Save(whole: true);
        Preferences.Settle();
    }

    /// <summary>Frees the engine without saving anything; call <see cref="Quit"/> first for an orderly end.</summary>
    public void Dispose()
    {
        if (s_Current != this)
            return;

        ReleaseWaiters();
        Renderer.DiscardBakes();
        Renderer.Pictures.Clear();
        SynchronizationContext.SetSynchronizationContext(mOuterContext);
        s_Current = null;
    }

    private void ReleaseWaiters()
    {
        Guard.Run(mQuit.Cancel);
        Waiters.Close();
        Context.Close();
    }
}
