namespace Quibra.game;

/// <summary>The notice that the slots are full. The controller slides its panel across the screen.</summary>
public sealed class NoMoveWindow : Component;
