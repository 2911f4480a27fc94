using Quibra.game;
using Quibra.Social;

namespace Quibra.Testing.Player;

/// <summary>A social network with one user, whose login dialog stays open until the test answers it.</summary>
public sealed class ScriptedSocial : ISocialSdk
{
    public const string USER_ID = "social-4711";
    public const string TOKEN = "social-token-4711";

    /// <summary>With a quote and a backslash, which JSON has to escape.</summary>
    public const string FIRST_NAME = """Ada "Ace" \o/""";

    private Action<SocialLoginResult>? mOpenDialog;

    /// <summary>The one that the running game has.</summary>
    public static ScriptedSocial Current => (ScriptedSocial)FacebookProvider.Sdk;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    public SocialAccessToken? CurrentAccessToken => IsLoggedIn ? new(USER_ID, TOKEN) : null;

    /// <summary>For <see cref="RunOptions.Services"/>.</summary>
    /// <param name="loggedIn">The network remembers the login of an earlier run.</param>
    public static Func<OutsideServices, OutsideServices> Install(bool loggedIn = false) =>
        services => services with { Social = new ScriptedSocial { IsLoggedIn = loggedIn } };

    public void AnswerLogin(bool accept)
    {
        Action<SocialLoginResult> answered = mOpenDialog ?? throw new InvalidOperationException("No login dialog is open.");
        (mOpenDialog, IsLoggedIn) = (null, accept);
        answered(new SocialLoginResult(CurrentAccessToken));
    }

    public void Init(Action done, Action<bool>? onHideGame = null)
    {
        IsInitialized = true;
        done();
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answered) => mOpenDialog = answered;

    public void RequestGraph(
        string path, HttpMethod method, IReadOnlyDictionary<string, string> form, Action<SocialGraphResult?> answered) =>
        answered(new(StandardJson.Write(new Dictionary<string, string> { ["id"] = USER_ID, ["first_name"] = FIRST_NAME })));

    public void GetAppLink(Action<string?> answered) => answered(null);

    public void ActivateApp() { }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters = null) { }
}
