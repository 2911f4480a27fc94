/*
 * Turns the host's pointer reports into calls on the listeners of one object. Down picks that
 * object, and it then hears drags and the release wherever they happen, until Up or Cancel lets it
 * go. Each hit test collects the scene afresh, so it follows objects that have moved.
 */
namespace Quibra.Engine;

/// <summary>Where the host reports the one pointer, in screen points (see <see cref="Camera.FlipY"/>).</summary>
public sealed class PointerInput
{
    private readonly DrawList mList = new();
    private SceneObject? mPressed;
    private Vector2 mLastPoint;

    internal List<Vector2> PressesInFrame { get; } = [];

    public void Down(Vector2 point)
    {
        // A press still held ends first, with its release at the old last point, so this comes
        // before that point changes.
        Cancel();
        mLastPoint = point;
        PressesInFrame.Add(point);
        mPressed = ReceiverAt(point);
        // Done before the listeners are told, so that one taking the focus in OnPointerDown keeps
        // it.
        Runtime.Current.Keyboard.Focus(null);
        Tell(mPressed, listener => listener.OnPointerDown(point));
    }

    public void Move(Vector2 point)
    {
        mLastPoint = point;
        Tell(mPressed, listener => listener.OnPointerDrag(point));
    }

    public void Up(Vector2 point)
    {
        SceneObject? pressed = mPressed;
        // Tested before the release is told, since a listener may change the scene in OnPointerUp.
        bool clicked = pressed is not null && ReceiverAt(point) == pressed;
        mLastPoint = point;
        Cancel();
        if (clicked)
            Tell(pressed, listener => listener.OnPointerClick(point));
    }

    /// <summary>The object whose listeners would hear a press at this point.</summary>
    public SceneObject? ReceiverAt(Vector2 point)
    {
        // Only the topmost hit counts: without listeners on it or its ancestors the press reaches
        // nobody, even if something behind would listen.
        SceneObject? target = HitsAt(point).FirstOrDefault();
        while (target is not null && !Listeners(target).Any())
            target = target.Parent;
        return target;
    }

    /// <summary>Ends a press without a click.</summary>
    internal void Cancel()
    {
        SceneObject? pressed = mPressed;
        // Cleared before the call, so a listener that causes another Cancel is not released twice.
        mPressed = null;
        Tell(pressed, listener => listener.OnPointerUp(mLastPoint));
    }

    internal void EndFrame() => PressesInFrame.Clear();

    internal List<SceneObject> HitsAt(Vector2 point)
    {
        Vector2 inWindow = Camera.FlipY(point);
        List<SceneObject> hits = [];
        mList.Collect(Scenes.Root);
        foreach (ref readonly DrawItem item in mList.Items)
        {
            // An object scaled to zero has no inverse matrix and so cannot be hit.
            if (item.Graphic.ReceivesPointer && item.State.TakesPointer
                && Matrix3x2.Invert(item.State.ToWindow, out Matrix3x2 toLocal)
                && item.Rect.Contains(Vector2.Transform(inWindow, toLocal)))
            {
                hits.Add(item.Graphic.Owner);
            }
        }
        hits.Reverse();
        return hits;
    }

    /// <summary>
    /// Liveness is checked as the loop reaches each component, so one ended by an earlier listener
    /// is skipped.
    /// </summary>
    private static IEnumerable<IPointerListener> Listeners(SceneObject target) =>
        target.Components.ToArray().Where(component => component.IsLive).OfType<IPointerListener>();

    private static void Tell(SceneObject? target, Action<IPointerListener> call)
    {
        if (target is null)
            return;
        foreach (IPointerListener listener in Listeners(target))
            Guard.Run(listener, call);
    }
}
