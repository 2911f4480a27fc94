/*
 * Drives the Facebook login from SDK start through login and profile request to the stored
 * profile, with scripted answers. ScriptedSdk calls back before it returns, so Outcome can read
 * the result as soon as Init comes back. The first test follows a good login and then a repeated
 * one; the second walks through the failures and checks that the caller still hears exactly one
 * answer.
 */
using Quibra.Social;

namespace Quibra.Framework.Tests;

public class FacebookProviderTests
{
    [Fact]
    public void A_login_loads_the_profile_completes_once_and_keeps_its_token_out_of_the_log() => Fresh.Host(host =>
    {
        FacebookProvider.Sdk = new ScriptedSdk();
        Assert.False(FacebookProvider.Identity.IsLoggedIn);
        // Has to come before Instance is read, because that creates the provider.
        Assert.Null(FacebookProvider.GetInstance(create: false));
        FacebookProvider provider = FacebookProvider.Instance;
        Assert.Equal("", provider.GetPlayerUserID());

        Assert.Equal("complete", Outcome(provider));
        // The id 7 comes from the profile, not from the token, whose user is "token-user".
        Assert.True(
            FacebookProvider.Identity is { IsLoggedIn: true, IsInitialized: true, PlayerUserID: "7", AuthToken: "secret" });
        Assert.True(
            SocialProvider.mProfilesCache["FB7"] is { FirstName: "Ann", PhotoSmallURL: "photo", PhotoMediumURL: "photo" });
        // The query after the link's path is cut off.
        Assert.Equal(new Uri("https://example.test/play"), provider.AppLink);
        Assert.False(host.Logged("secret"));

        FacebookProvider.GraphHost = "graph.test";
        FacebookProvider.Sdk = new ScriptedSdk { IsLoggedIn = true, Profile = new("""{"uid":"8","id":"7"}""") };
        // An initialized provider calls neither callback on a second Init, yet it loads the
        // profile anew: uid 8 wins over id 7, and without a picture in the answer the address is
        // built from GraphHost.
        Assert.Equal("", Outcome(provider));
        Assert.Equal("https://graph.test/8/picture/?width=100&height=100", provider.PlayerProfile?.PhotoMediumURL);
        Assert.DoesNotContain("FB8", SocialProvider.mProfilesCache.Keys);
    });

    [Fact]
    public void Whatever_goes_wrong_the_caller_is_answered() => Fresh.Host(host =>
    {
        (ScriptedSdk Sdk, string Outcome, string Line)[] cases =
        [
            (new() { Accepts = false }, "failed", "Login failed. Error: "),
            (new() { Login = new(null, "denied") }, "failed", "Login failed. Error: denied"),
            (new() { Login = new(null) }, "failed", "AccessToken is null"),
            (new() { Profile = null }, "failed", "response is null"),
            (new() { Profile = new(null, "offline") }, "failed", "response error: offline"),
            (new() { Profile = new("""{"id":7}""") }, "complete", "PrepareProfile failed"),
        ];
        foreach (var (sdk, outcome, line) in cases)
        {
            host.Lines.Clear();
            FacebookProvider.Sdk = sdk;
            var provider = new FacebookProvider();
            // A numeric id spoils the profile but not the login, so that case still completes and
            // leaves the provider initialized.
            Assert.Equal((outcome, outcome == "complete"), (Outcome(provider), provider.Initialized));
            Assert.True(host.Logged(line), line);
            // The last three cases hold a token, so its user id is used when no profile could be
            // read; the first three have none and give an empty id.
            Assert.Equal(sdk.CurrentAccessToken?.UserId ?? "", provider.GetPlayerUserID());
        }
    });

    private static string Outcome(FacebookProvider provider)
    {
        // Calls are added up, so a callback that ran twice would read "completecomplete", and none
        // leaves the text empty.
        string outcome = "";
        provider.Init(() => outcome += "complete", () => outcome += "failed");
        return outcome;
    }

    private sealed class ScriptedSdk : ISocialSdk
    {
        public bool Accepts { get; init; } = true;

        public SocialLoginResult Login { get; init; } = new(new SocialAccessToken("token-user", "secret"));

        public SocialGraphResult? Profile { get; init; } =
            new("""{"id":"7","first_name":"Ann","picture":{"data":{"url":"photo"}}}""");

        public bool IsInitialized => false;

        public bool IsLoggedIn { get; set; }

        public SocialAccessToken? CurrentAccessToken => IsLoggedIn ? Login.AccessToken : null;

        public void Init(Action done, Action<bool>? onHideGame = null) => done();

        public void ActivateApp() { }

        public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters = null) { }

        public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> answered)
        {
            IsLoggedIn = Accepts;
            answered(Login);
        }

        public void RequestGraph(
            string path, HttpMethod method, IReadOnlyDictionary<string, string> form, Action<SocialGraphResult?> answered) =>
            answered(Profile);

        public void GetAppLink(Action<string?> answered) => answered("https://example.test/play?from=friend");
    }
}
