namespace Quibra.Engine;

/// <summary>What the player did since the previous frame, for components that look once a frame.</summary>
public static class Input
{
    /// <summary>The screen points of the presses that began in this frame, in order.</summary>
    public static IReadOnlyList<Vector2> Presses => Runtime.Current.Pointer.PressesInFrame;

    public static bool KeyWentDown(Key key) => Runtime.Current.Keyboard.WentDown(key);

    /// <summary>Every object that receives the pointer at a screen point, topmost first.</summary>
    public static IReadOnlyList<SceneObject> HitsAt(Vector2 screenPoint) => Runtime.Current.Pointer.HitsAt(screenPoint);
}
