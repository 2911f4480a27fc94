namespace Quibra.Engine;

/// <summary>A sheet of the screen. While it is disabled, what is on it neither draws nor takes input, but stays active.</summary>
public sealed class Canvas : Component, IShapesSubtree
{
    /// <summary>A higher canvas lies above a lower one wherever they are in the tree; none keeps the surrounding order.</summary>
    public int? Order { get; init; }

    bool IShapesSubtree.Apply(ref Inherited state)
    {
        state.Order = Order ?? state.Order;
        return Enabled;
    }
}
