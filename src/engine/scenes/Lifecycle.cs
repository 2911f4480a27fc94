/*
 * Carries a component from Enlist to its calls: newcomers wait for StartNewcomers, and mFramed
 * holds those that override OnFrame. Disabling only sets a flag and RunFrame prunes the lists
 * later, so entries may be dead and each call checks IsLive first. Runtime.Step ends a frame with
 * DestroyDoomed, after a second StartNewcomers.
 */
namespace Quibra.Engine;

/// <summary>Makes the calls that reach every live component, in the order in which the components were enabled.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> mListed = [];
    private readonly List<Component> mFramed = [];
    private readonly Queue<Component> mNewcomers = [];
    private readonly Queue<Action> mDoomed = [];
    private bool mHasDisabled;

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            mNewcomers.Enqueue(component);
        // A component disabled and enabled again before the pruning is still listed; a second
        // entry would double its frame calls.
        if (component.IsListed)
            return;

        component.IsListed = true;
        mListed.Add(component);
        if (component.HasFrameCall)
            mFramed.Add(component);
    }

    public void NoteDisabled() => mHasDisabled = true;

    public void AtEndOfFrame(Action destroy) => mDoomed.Enqueue(destroy);

    public void StartNewcomers()
    {
        while (mNewcomers.TryDequeue(out Component? component))
        {
            // One disabled before its start is dropped here, and its next Enlist queues it again.
            if (!component.IsLive || component.IsStarted)
                continue;
            component.IsStarted = true;
            Guard.Run(component, static self => self.CallStarted());
        }
    }

    public void RunFrame()
    {
        // A still frame touches only the few components that asked for frames, not the thousand of a large board.
        if (mHasDisabled)
        {
            // Clears IsListed on those it removes, so that a later Enlist can add them again.
            mListed.RemoveAll(static component => !(component.IsListed = component.IsLive));
            mFramed.RemoveAll(static component => !component.IsLive);
            mHasDisabled = false;
        }

        for (int i = 0, count = mFramed.Count; i < count; i++)
        {
            if (mFramed[i] is { IsLive: true, IsStarted: true } component)
                Guard.Run(component, static self => self.CallFrame());
        }
    }

    public void DestroyDoomed()
    {
        while (mDoomed.TryDequeue(out Action? destroy))
            destroy();
    }

    public void AnnounceFocus(bool focused) => Announce(component => component.CallFocusChanged(focused));

    public void AnnounceQuit() => Announce(component => component.CallQuit());

    private void Announce(Action<Component> call)
    {
        // Iterates over a copy, because a call may enable a component and so add to mListed.
        foreach (Component component in mListed.ToArray())
        {
            if (component.IsLive)
                Guard.Run(component, call);
        }
    }
}
