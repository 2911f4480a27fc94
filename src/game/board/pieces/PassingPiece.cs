namespace Quibra.game;

/// <summary>A piece that is made for one appearance and is done with as soon as it is switched off.</summary>
public abstract class PassingPiece : Component
{
    public event Action<PassingPiece>? OnDeactivatedEvent;

    protected override void OnDisabled() => OnDeactivatedEvent?.Invoke(this);
}
