namespace Quibra.game;

/// <summary>The parts of the game's own tracking popup.</summary>
/// <remarks>Library code: no scene has one; the popup in use is the framework's <c>ATTPopup</c>.</remarks>
public sealed class PopupATT : Component
{
    public required Button button { get; init; }
}
