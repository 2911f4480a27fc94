namespace Quibra.Engine;

/// <summary>What a scene object takes its size from.</summary>
public enum Fit
{
    None,
    Parent,

    /// <summary>The whole window, which is larger than the canvas when its shape differs.</summary>
    Window,
}
