namespace Quibra.Engine;

/// <summary>Turns a click on its object, or on a graphic below it, into <see cref="OnClick"/>.</summary>
public sealed class Button : Component, IPointerListener, IShapesSubtree
{
    private float mLockedFor;

    public Signal OnClick { get; } = new();

    /// <summary>As the pointer goes down, whether or not a click follows.</summary>
    public Signal OnPress { get; } = new();

    /// <summary>A button that is not interactable ignores clicks and is drawn dull.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (value)
                SetLockedFor(0);
        }
    } = true;

    /// <summary>Buttons are often locked for the length of one animation; dulling those would only flicker.</summary>
    public float SecondsBeforeDull { get; set; } = 0.45f;

    private bool IsDull => mLockedFor >= SecondsBeforeDull;

    void IPointerListener.OnPointerDown(Vector2 screenPoint)
    {
        if (Interactable)
            OnPress.Invoke();
    }

    void IPointerListener.OnPointerClick(Vector2 screenPoint)
    {
        if (Interactable)
            OnClick.Invoke();
    }

    bool IShapesSubtree.Apply(ref Inherited state)
    {
        state.Dull |= IsDull;
        return true;
    }

    protected override void OnEnabled() => SetLockedFor(Interactable ? 0 : SecondsBeforeDull);

    protected override void OnFrame()
    {
        if (!Interactable && !IsDull)
            SetLockedFor(mLockedFor + Time.RealDelta);
    }

    private void SetLockedFor(float seconds)
    {
        bool wasDull = IsDull;
        mLockedFor = seconds;
        if (IsLive && IsDull != wasDull)
            Runtime.Current.Renderer.Invalidate();
    }
}
