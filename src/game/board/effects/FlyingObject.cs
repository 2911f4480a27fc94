/*
 * Bends the flight from the object's current world position through one waypoint, so the object
 * must stand at its start before ThrowGO is called.
 */
namespace Quibra;

/// <summary>Flies its object along an arc, and takes itself off the object on arrival.</summary>
public sealed class FlyingObject : Component
{
    private Sequence? mSeq;

    public void ThrowGO(Vector2 endPos, float endScale, float duration, Ease ease, float offsetPower, bool needRotate,
        bool revertMiddlePoint, Action? onEndThrow)
    {
        Vector2 waypoint = FlightArc.ForOne(Owner.WorldPosition, endPos, offsetPower, revertMiddlePoint);
        Sequence flight = NewSequence(ref mSeq)
            .Append(Owner.FollowPath([waypoint, endPos], duration, ease))
            .Join(Owner.ScaleTo(endScale, duration, ease));
        // 720 degrees are two full turns, so the object lands at the angle it started with.
        if (needRotate)
            flight.Join(Owner.RotateBy(720, duration));
        flight.OnComplete(onEndThrow).OnComplete(Remove);
    }
}
