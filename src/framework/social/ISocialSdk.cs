namespace Quibra.Social;

/// <summary>The outside social network: login, profile and app events. Every answer comes on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    SocialAccessToken? CurrentAccessToken { get; }

    /// <param name="done">Called whether or not the start succeeded.</param>
    /// <param name="onHideGame">Called with false when the SDK covers the game, and with true when it shows again.</param>
    void Init(Action done, Action<bool>? onHideGame = null);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters = null);

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answered);

    void RequestGraph(
        string path, HttpMethod method, IReadOnlyDictionary<string, string> form, Action<SocialGraphResult?> answered);

    /// <summary>Asks for the link that opened the application, if one did.</summary>
    void GetAppLink(Action<string?> answered);
}

/// <summary>The proof of a login.</summary>
public sealed record SocialAccessToken(string UserId, string Text)
{
    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => UserId;
}

/// <summary>The outcome of a login; a cancelled one has neither a token nor an error.</summary>
public sealed record SocialLoginResult(SocialAccessToken? AccessToken, string? Error = null);

/// <summary>The graph service's answer, as JSON text.</summary>
public sealed record SocialGraphResult(string? RawText, string? Error = null);
