namespace Quibra.Engine;

/// <summary>
/// A component that wants the pointer. A press goes to the topmost graphic that receives the pointer, and from
/// there up to the nearest object with listeners; all of that object's listeners hear the whole gesture.
/// </summary>
public interface IPointerListener
{
    void OnPointerDown(Vector2 screenPoint) { }

    void OnPointerDrag(Vector2 screenPoint) { }

    /// <summary>Wherever the pointer is let go.</summary>
    void OnPointerUp(Vector2 screenPoint) { }

    /// <summary>After the release, if that was over the same object as the press.</summary>
    void OnPointerClick(Vector2 screenPoint) { }
}
