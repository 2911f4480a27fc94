namespace Quibra.game;

/// <summary>The place of the on-screen frame-rate display, which hides itself as it starts.</summary>
public sealed class FPSCounter : Component
{
    public static FPSCounter? instance { get; private set; }

    protected override void OnCreated() => instance = this;

    protected override void OnStarted() => SetActive(false);
}
