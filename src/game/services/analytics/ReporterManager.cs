namespace Quibra.game;

/// <summary>Keeps a place, across scenes, for an on-device log reporter. This build has none.</summary>
public sealed class ReporterManager : Component
{
    public void InstantiateReporter() { }

    protected override void OnCreated() => Owner.KeepAcrossScenes();
}
