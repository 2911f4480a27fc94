namespace Quibra.Engine;

// Lengths are canvas units and y points up; only the members named "World" use the camera's larger units.
public sealed partial class SceneObject
{
    private static readonly Vector2 s_Centre = new(0.5f);

    private Vector2 mAnchor = s_Centre;
    private Vector2 mPivot = s_Centre;
    private Vector2 mPosition;
    private Vector2 mSize;
    private Vector2 mScale = Vector2.One;
    private float mRotation;
    private Fit mFit;

    /// <summary>The point of the parent's rectangle that <see cref="Position"/> counts from; (0, 0) is its lower left.</summary>
    public Vector2 Anchor { get => mAnchor; set => Change(ref mAnchor, value); }

    /// <summary>The point of the object's own rectangle that is placed, and that it scales and turns about.</summary>
    public Vector2 Pivot { get => mPivot; set => Change(ref mPivot, value); }

    /// <summary>The anchored position: where the pivot stands, seen from the anchor.</summary>
    public Vector2 Position { get => mPosition; set => Change(ref mPosition, value); }

    /// <summary>The size, or what is added to it when <see cref="Fit"/> gives one.</summary>
    public Vector2 Size { get => mSize; set => Change(ref mSize, value); }

    public Fit Fit { get => mFit; set => Change(ref mFit, value); }

    /// <summary>A negative factor mirrors the object.</summary>
    public Vector2 Scale
    {
        get => mScale;
        set
        {
            if (Change(ref mScale, value) && IsActiveInHierarchy)
                ScaledInFrame = Time.FrameCount;
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get => mRotation; set => Change(ref mRotation, value); }

    /// <summary>Lifts the object and its children above everything of a lower layer in their canvas; none inherits.</summary>
    public int? Layer
    {
        get;
        set
        {
            field = value;
            Reordered();
        }
    }

    /// <summary>The rectangle in the object's own coordinates, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = mSize + mFit switch
            {
                Fit.Parent => Parent?.Rect.Size ?? Vector2.Zero,
                Fit.Window => Camera.VisibleSize,
                _ => Vector2.Zero,
            };
            return new Rect(-size * mPivot, size);
        }
    }

    /// <summary>Where the pivot stands, seen from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + mPosition; set => Position = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent?.FromWorld(value) ?? value * Camera.CANVAS_UNITS_PER_WORLD_UNIT;
    }

    /// <summary>The pivot in window pixels, counted from the lower left.</summary>
    public Vector2 ScreenPosition => Camera.WorldToScreen(WorldPosition);

    internal int ScaledInFrame { get; private set; } = -1;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            Matrix3x2 matrix = Matrix3x2.CreateScale(mScale);
            if (mRotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(mRotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    private Matrix3x2 LocalToCanvas => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToCanvas;

    private Vector2 AnchorPoint => Parent?.Rect.PointAt(mAnchor) ?? Vector2.Zero;

    private Placement WorldPlacement
    {
        get
        {
            Placement outer = Parent?.WorldPlacement ?? new Placement(Vector2.Zero, Vector2.One, 0);
            return new Placement(WorldPosition, outer.Scale * mScale, outer.Rotation + mRotation);
        }
        set
        {
            Placement outer = Parent?.WorldPlacement ?? new Placement(Vector2.Zero, Vector2.One, 0);
            if (outer.Scale.X == 0 || outer.Scale.Y == 0)
                return;
            WorldPosition = value.Position;
            Scale = value.Scale / outer.Scale;
            Rotation = value.Rotation - outer.Rotation;
        }
    }

    /// <summary>Sets the same scale on both axes.</summary>
    public void SetScale(float scale) => Scale = new Vector2(scale);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToCanvas) / Camera.CANVAS_UNITS_PER_WORLD_UNIT;

    /// <summary>A world point in the object's own coordinates; an object scaled to nothing has only its origin.</summary>
    public Vector2 FromWorld(Vector2 world) => Matrix3x2.Invert(LocalToCanvas, out Matrix3x2 inverse)
        ? Vector2.Transform(world * Camera.CANVAS_UNITS_PER_WORLD_UNIT, inverse)
        : Vector2.Zero;

    public Vector2 FromScreen(Vector2 screen) => FromWorld(Camera.ScreenToWorld(screen));

    /// <summary>
    /// A new object, in no scene yet, that looks like this one: rectangles, images and texts, but no behaviour.
    /// </summary>
    public SceneObject CopyLook()
    {
        var copy = new SceneObject(Name)
        {
            IsActive = IsActive,
            Anchor = mAnchor,
            Pivot = mPivot,
            Position = mPosition,
            Size = mSize,
            Fit = mFit,
            Scale = mScale,
            Rotation = mRotation,
            Layer = Layer,
        };
        foreach (Graphic graphic in mComponents.OfType<Graphic>())
        {
            if (graphic.Copy() is { } twin)
                copy.With(twin);
        }
        foreach (SceneObject child in mChildren)
            copy.Add(child.CopyLook());
        return copy;
    }

    internal void Reordered()
    {
        if (!IsActiveInHierarchy)
            return;
        foreach (Graphic graphic in FindAll<Graphic>())
            graphic.Invalidate();
    }

    private bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        if (IsActiveInHierarchy)
            Runtime.Current.Renderer.Invalidate();
        return true;
    }

    private readonly record struct Placement(Vector2 Position, Vector2 Scale, float Rotation);
}
