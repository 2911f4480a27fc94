namespace Quibra.game;

/// <summary>Shrinks an object while it is pressed, unless it is a button that is not interactable.</summary>
public sealed class ButtonAnim : Component, IPointerListener
{
    private const float SECONDS = 0.05f;

    public float pointerDownSizeScale = 0.9f;

    /// <summary>What is scaled; the component's own object when not set.</summary>
    public SceneObject? targetTransform;

    private Button? targetBtn;
    private Sequence? seq;

    private SceneObject Target => targetTransform ?? Owner;

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (targetBtn is null or { Interactable: true })
            ScaleTo(pointerDownSizeScale);
    }

    public void OnPointerUp(Vector2 screenPoint)
    {
        // A button that was locked while it was held must still come back up.
        if (seq is not null)
            ScaleTo(1);
    }

    protected override void OnCreated() => targetBtn = Owner.Get<Button>();

    protected override void OnDisabled() => Target.SetScale(1);

    private void ScaleTo(float scale) =>
        NewSequence(ref seq).Append(Target.ScaleTo(scale, SECONDS, Ease.InOutSine)).InRealTime();
}
