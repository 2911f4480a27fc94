namespace Quibra.Engine.Tests;

/// <summary>A fresh engine for each test, and a journal in which its callbacks note their order.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected List<string> Journal { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks what has been noted since the last check.</summary>
    protected void Expect(params string[] entries)
    {
        Assert.Equal(entries, Journal);
        Journal.Clear();
    }

    protected Action Note(string entry) => () => Journal.Add(entry);

    protected static Image Square(SceneObject parent, float size = 200, float x = 0) =>
        parent.Add(new SceneObject("Square") { Size = new Vector2(size), Position = new Vector2(x, 0) }.With(new Image()));

    /// <summary>Notes every call that the engine makes, and can act in one of them.</summary>
    protected sealed class Probe(List<string> journal, string name) : Component
    {
        public Dictionary<string, Action<Probe>> On { get; } = [];

        public bool NotesFrames { get; init; }

        public Sequence Animate(ref Sequence? slot) => NewSequence(ref slot);

        protected override void OnCreated() => Hear("created");

        protected override void OnEnabled() => Hear("enabled");

        protected override void OnStarted() => Hear("started");

        protected override void OnFrame()
        {
            if (NotesFrames)
                Hear("frame");
        }

        protected override void OnFocusChanged(bool focused) => Hear(focused ? "focus" : "blur");

        protected override void OnQuit() => Hear("quit");

        protected override void OnDisabled() => Hear("disabled");

        protected override void OnDestroyed() => Hear("destroyed");

        private void Hear(string call)
        {
            journal.Add($"{name} {call}");
            On.GetValueOrDefault(call)?.Invoke(this);
        }
    }
}
