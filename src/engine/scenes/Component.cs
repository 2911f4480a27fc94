using System.Collections;

namespace Quibra.Engine;

/// <summary>
/// A piece of behaviour or look on a scene object. The engine calls it in this order: created, enabled, started,
/// every frame, disabled, destroyed. A failure in any of these is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private static readonly Dictionary<Type, bool> s_OverridesOnFrame = [];

    private SceneObject? mOwner;
    private List<Routine>? mRoutines;
    private List<Tween>? mTweens;
    private bool mCreated;

    /// <summary>The object that carries this component, and with it the component's rectangle.</summary>
    public SceneObject Owner => mOwner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (mOwner is not null)
                Sync();
        }
    } = true;

    /// <summary>Whether the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasOwner => mOwner is not null;

    internal bool IsStarted { get; set; }

    internal bool IsListed { get; set; }

    internal bool HasFrameCall => s_OverridesOnFrame.TryGetValue(GetType(), out bool known)
        ? known
        : s_OverridesOnFrame[GetType()] = new Action(OnFrame).Method.DeclaringType != typeof(Component);

    /// <summary>Switches the component's whole object on or off.</summary>
    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>
    /// Runs the routine's first step now. It ends early when its object goes inactive or the component is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Owner.IsActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on {this}, which is not active.");
            routine.Stop();
            return routine;
        }

        mRoutines ??= [];
        mRoutines.RemoveAll(static earlier => earlier.IsDone);
        mRoutines.Add(routine);
        Runtime.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        if (mRoutines is not { Count: > 0 })
            return;

        Routine[] running = [.. mRoutines];
        mRoutines.Clear();
        foreach (Routine routine in running)
            routine.Stop();
    }

    /// <summary>Takes this component off its object at the end of the frame; the object stays.</summary>
    public void Remove() => Runtime.Current.Lifecycle.AtEndOfFrame(RemoveNow);

    public void RemoveNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Sync();
        KillSequences();
        if (mCreated)
            Guard.Run(this, static self => self.OnDestroyed());
        Owner.Forget(this);
    }

    public override string ToString() => $"{mOwner?.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject owner)
    {
        if (mOwner is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        mOwner = owner;
    }

    /// <summary>
    /// Makes whichever calls are due after a switch changed. Safe to repeat, since a call may flip a switch again.
    /// </summary>
    internal void Sync()
    {
        if (IsDestroyed || !Owner.IsActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!mCreated)
        {
            mCreated = true;
            Guard.Run(this, static self => self.OnCreated());
        }

        bool live = mCreated && Enabled && !IsDestroyed && Owner.IsActiveInHierarchy;
        if (live == IsLive)
            return;

        IsLive = live;
        Runtime.Current.Renderer.Invalidate();
        if (live)
        {
            Runtime.Current.Lifecycle.Enlist(this);
            Guard.Run(this, static self => self.OnEnabled());
        }
        else
        {
            Runtime.Current.Lifecycle.NoteDisabled();
            KillSequences();
            Guard.Run(this, static self => self.OnDisabled());
        }
    }

    internal void CallStarted() => OnStarted();

    internal void CallFrame() => OnFrame();

    internal void CallFocusChanged(bool focused) => OnFocusChanged(focused);

    internal void CallQuit() => OnQuit();

    /// <summary>
    /// Kills the sequence in <paramref name="slot"/> and puts an empty one there, which is itself killed when the
    /// component is disabled or destroyed.
    /// </summary>
    protected Sequence NewSequence(ref Sequence? slot)
    {
        slot?.Kill();
        slot = new Sequence();
        mTweens ??= [];
        mTweens.RemoveAll(static earlier => !earlier.IsActive);
        mTweens.Add(slot);
        return slot;
    }

    /// <summary>Once, when the object is first active in the hierarchy, even if the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame, when all that arrived with it has been created.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    /// <summary>On every change of focus. The program starts focused, without a call.</summary>
    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    private void KillSequences()
    {
        mTweens?.ForEach(static tween => tween.Kill());
        mTweens?.Clear();
    }
}
