namespace Quibra.game;

/// <summary>Turns its object for ever, once in five seconds.</summary>
public sealed class RotatedElement : AnimationPlayer
{
    protected override void Compose(Sequence sequence)
    {
        Owner.Rotation = 0;
        sequence.Append(Owner.RotateTo(360, 5, Ease.Linear)).LoopForever();
    }
}
