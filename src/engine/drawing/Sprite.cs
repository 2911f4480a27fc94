using SkiaSharp;

namespace Quibra.Engine;

/// <summary>
/// Something that can be painted at any size. Painting may be slow (gradients, blurs), because it is done once at
/// the size on screen and kept; equal sprites share what was painted.
/// </summary>
public abstract record Sprite
{
    /// <summary>How far a shadow or a glow reaches beyond the rectangle, in canvas units.</summary>
    public virtual float Overhang => 0;

    /// <summary>Whether every pixel of the rectangle is covered, which lets it be copied instead of blended.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Whether it is one shape in one colour, which at a large size is quicker to paint than to keep.</summary>
    public virtual bool IsFlat => false;

    /// <summary>Whether it can be painted on a worker, beside others, so that many new bakes are made at once.</summary>
    public virtual bool PaintsOnAnyThread => false;

    /// <summary>Starts in the background whatever painting would otherwise have to wait for.</summary>
    public virtual void Prepare() { }

    /// <summary>Paints into (0, 0) to <paramref name="size"/>, in canvas units with y pointing down.</summary>
    public abstract void Paint(SKCanvas canvas, SKSize size);
}
