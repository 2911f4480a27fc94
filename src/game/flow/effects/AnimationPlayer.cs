namespace Quibra.game;

/// <summary>Plays one animation on its object from the start whenever it is enabled.</summary>
public abstract class AnimationPlayer : Component
{
    private Sequence? seq;

    protected abstract void Compose(Sequence sequence);

    protected override void OnEnabled() => Compose(NewSequence(ref seq));
}
