namespace Quibra.Engine;

/// <summary>A component that is drawn in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    private Color mColor = Color.White;

    private protected Graphic() { }

    public Color Color { get => mColor; set => Change(ref mColor, value); }

    public float Alpha { get => mColor.A; set => Color = mColor.WithAlpha(value); }

    /// <summary>Whether the rectangle catches the pointer, even when transparent, and so shields what lies behind.</summary>
    public bool ReceivesPointer { get; set; }

    /// <summary>Goes up whenever the look changes.</summary>
    internal int Revision { get; private set; }

    internal virtual bool IsOpaque => false;

    internal void Invalidate()
    {
        Revision++;
        if (IsLive)
            Runtime.Current.Renderer.Invalidate();
    }

    /// <summary>All that <see cref="Draw"/> may touch, or none when there is nothing to draw.</summary>
    internal abstract Rect? Bounds(Rect rect);

    internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>Names to the painter the sprites that <see cref="Draw"/> is about to bake, where they can be baked ahead.</summary>
    internal virtual void ForeseeBakes(Painter painter, Rect rect) { }

    internal virtual Graphic? Copy() => null;

    private protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;
        slot = value;
        Invalidate();
        return true;
    }
}
