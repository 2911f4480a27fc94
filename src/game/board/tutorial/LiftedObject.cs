namespace Quibra.game.gameplay;

/// <summary>Lends an object to an overlay without moving it on the screen, and gives it back exactly as it was placed.</summary>
internal sealed class LiftedObject
{
    private readonly SceneObject mTarget;
    private readonly Vector2 mPosition;
    private readonly Vector2 mHomeScale;

    public LiftedObject(SceneObject target, SceneObject overlay)
    {
        (mTarget, mPosition) = (target, target.Position);
        Home = target.Parent ?? throw new ArgumentException($"{target} is in no scene.", nameof(target));

        Vector2 scaleAtHome = target.Scale;
        target.SetParent(overlay, keepWorldPlace: true);
        mHomeScale = scaleAtHome / target.Scale;
    }

    public SceneObject Home { get; }

    /// <summary>The middle of the object, seen from the overlay.</summary>
    public Vector2 Centre => mTarget.LocalPosition + mTarget.Rect.Centre * mTarget.Scale;

    // The place is remembered, not converted back, because the home may have been shaking when the object left it.
    public void PutBack()
    {
        mTarget.SetParent(Home);
        mTarget.Position = mPosition;
        mTarget.Scale *= mHomeScale;
    }
}
