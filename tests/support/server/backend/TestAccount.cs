using System.Collections.Concurrent;

namespace Quibra.Testing.Server;

/// <summary>A player's record on the test backend.</summary>
public sealed class TestAccount(int id)
{
    public int Id => id;
    public string Name { get; set; } = $"Player{id}";
    public string Login { get; } = $"login-{Guid.NewGuid():N}";
    public string Password { get; } = $"password-{Guid.NewGuid():N}";

    /// <summary>What an HTTP client has to send once it is logged in.</summary>
    public string Token { get; } = $"token-{Guid.NewGuid():N}";

    public ConcurrentDictionary<string, object?> Attributes { get; } = [];
}
