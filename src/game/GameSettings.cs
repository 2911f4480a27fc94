using Quibra.Trelk;

namespace Quibra.game;

/// <summary>What an installation can change without a rebuild. With every host empty, the game uses no network.</summary>
public sealed record GameSettings
{
    public TrelkSettings Backend { get; init; } = new();
}
