namespace Quibra.game;

/// <summary>Keeps a place in the scene for the mediation SDK's ad-quality module, which this build does not start.</summary>
public sealed class IronSourceADQuality : Component;
