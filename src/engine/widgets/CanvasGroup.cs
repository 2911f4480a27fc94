namespace Quibra.Engine;

/// <summary>Fades everything on and below its object together, and can let the pointer through all of it.</summary>
public sealed class CanvasGroup : Component, IShapesSubtree
{
    public float Alpha
    {
        get;
        set
        {
            if (IsLive && field != value)
                Runtime.Current.Renderer.Invalidate();
            field = value;
        }
    } = 1;

    public bool ReceivesPointer { get; set; } = true;

    bool IShapesSubtree.Apply(ref Inherited state)
    {
        if (Enabled)
        {
            state.Alpha *= Alpha;
            state.TakesPointer &= ReceivesPointer;
        }
        return true;
    }
}
