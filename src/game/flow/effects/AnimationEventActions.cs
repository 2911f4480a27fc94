namespace Quibra.game;

/// <summary>The things that an animation can do to its object, or ask of the scene, at a moment on its timeline.</summary>
/// <remarks>Library code: no scene has one at present.</remarks>
public sealed class AnimationEventActions : Component
{
    /// <summary>Raised with the name given to <see cref="SendEvent"/>.</summary>
    public static event Action<string>? GameEventSent;

    public IReadOnlyList<Signal> _animationEvents { get; init; } = [];

    public static void SendEvent(string EventName) => GameEventSent?.Invoke(EventName);

    public void InvokeAnimationEvent(int eventIndex)
    {
        if (_animationEvents.ElementAtOrDefault(eventIndex) is { } listeners)
            listeners.Invoke();
        else
            Log.Warning($"[AnimationEventActions] {Owner} has no event {eventIndex}");
    }

    public void DisableAnimator() => Owner.Get<AnimationPlayer>()?.Enabled = false;

    public void DisableObject() => SetActive(false);

    public void DestroyObject() => Owner.Destroy();
}
