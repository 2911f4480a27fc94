/*
 * Plays a social network that starts but refuses logins and graph requests. Callbacks run inside
 * the call that takes them, before it returns, so a caller must have its own state ready
 * beforehand. The sole state is whether Init has run.
 */
using Quibra.Social;

namespace Quibra.Desktop;

/// <summary>A social network to which nobody can log in; its app events go to the log.</summary>
public sealed class StandInSocial : ISocialSdk
{
    private const string NO_LOGIN = "There is no social login on the desktop.";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public SocialAccessToken? CurrentAccessToken => null;

    public void Init(Action done, Action<bool>? onHideGame = null)
    {
        // Set before the callback, so that code in it which asks IsInitialized gets true.
        // onHideGame is not called, as no dialog covers the game.
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => Log.Info("[Social events] app activated");

    /// <summary>
    /// A null valueToSum prints as nothing, which leaves two spaces before the parameters.
    /// </summary>
    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters = null) =>
        Log.Info($"[Social events] {name} {valueToSum} {StandardJson.Write(parameters)}");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answered) =>
        answered(new SocialLoginResult(null, NO_LOGIN));

    public void RequestGraph(
        string path, HttpMethod method, IReadOnlyDictionary<string, string> form, Action<SocialGraphResult?> answered) =>
        answered(new SocialGraphResult(null, NO_LOGIN));

    public void GetAppLink(Action<string?> answered) => answered(null);
}
