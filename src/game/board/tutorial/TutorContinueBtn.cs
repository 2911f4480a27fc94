namespace Quibra.game.gameplay;

/// <summary>The button that ends an overlay whose subject cannot itself be pressed.</summary>
public sealed class TutorContinueBtn : TutorElement
{
    public required Button mBtn { get; init; }

    public Signal OnClick => mBtn.OnClick;

    public void Show(Action? complete) => PopIn(Vector2.One, complete);

    public void Hide(Action? complete) => ShrinkAway(complete);
}
