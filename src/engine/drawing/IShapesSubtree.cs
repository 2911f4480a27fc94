namespace Quibra.Engine;

/// <summary>A component that changes how its object, and everything below, is drawn and hit.</summary>
internal interface IShapesSubtree
{
    /// <returns>False to leave the whole subtree out.</returns>
    bool Apply(ref Inherited state);
}
