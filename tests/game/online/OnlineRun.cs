using Quibra.Testing.Server;
using Quibra.Trelk;

namespace Quibra.game.Tests.Online;

/// <summary>The whole game against a test backend, with a scripted social network and the social button switched on.</summary>
/// <remarks>
/// It talks HTTP. That keeps requests in order, needs no timer, and has no heartbeat that would give up on the connection
/// while the bot plays faster than real time.
/// </remarks>
internal sealed class OnlineRun(GameRun game, TestBackend backend)
{
    public const string LOGIN_BUTTON = "key_startscreen_login";
    public const string LOAD_BUTTON = "key_merge_load";
    public const string KEEP_BUTTON = "key_merge_keep";

    private int mLoginsSeen;

    public GameRun Game => game;

    public bool ShowsPreloader => Network.Instance.facebookPreloader is { IsActiveInHierarchy: true };

    private int Logins =>
        LogCount("Данные пользователя получены и применены") + LogCount("The player's data did not come");

    /// <summary>Hands the game over when the answer to its first login has been handled.</summary>
    public static void Play(TestBackend backend, RunOptions options, Action<OnlineRun> play)
    {
        backend.WebSocket.Mode = ListenerMode.Refuse;
        options = Connected(backend, options);
        options.Settings["Backend:Live:UdpPort"] = "0";
        GameRun.Play(
            game =>
            {
                var run = new OnlineRun(game, backend);
                game.RunUntil(game.IsShown<Server>);
                run.AwaitLogin();
                GameRun.SetRemote("fb_bt_active", true);
                play(run);
            },
            options);
    }

    /// <summary>The options with the backend's three transports.</summary>
    public static RunOptions Connected(TestBackend backend, RunOptions options) => options with
    {
        Settings = new(backend.ProgramSettings) { ["Backend:ConfigHost"] = "" },
        Host = host => host with { Http = TestCertificate.CreateHandler() },
        Services = options.Services ?? ScriptedSocial.Install(),
    };

    /// <summary>The account that the scripted user has from another device.</summary>
    public static TestAccount OtherAccount(TestBackend backend, int level)
    {
        TestAccount account = backend.Accounts.Create();
        account.Attributes["currentLevel"] = level;
        backend.Accounts.Bind(account, FacebookBinding.PROVIDER_ID, ScriptedSocial.USER_ID);
        return account;
    }

    public int LogCount(string text) => game.LinesWith(text).Count;

    /// <summary>Waits until one more login has had its data applied, or refused.</summary>
    public void AwaitLogin()
    {
        mLoginsSeen++;
        game.AwaitOutside(() => Logins >= mLoginsSeen);
    }

    public void LogInSocially()
    {
        game.Click(LOGIN_BUTTON);
        ScriptedSocial.Current.AnswerLogin(accept: true);
    }

    /// <summary>Ends the connection and has the game notice, which over HTTP takes a request.</summary>
    public void LoseConnection()
    {
        backend.DropAll();
        RoundTrip();
    }

    public void Reconnect()
    {
        RoundTrip();
        LoseConnection();
        AwaitLogin();
    }

    public void WinLevel()
    {
        game.Bot.StartLevel();
        game.Bot.WinLevel();
    }

    /// <summary>The values set for an attribute so far, once all that the game has sent has arrived.</summary>
    public List<string> Sent(string key, TestAccount? to = null)
    {
        RoundTrip();
        return backend.RequestsOf("attr.set")
            .FindAll(set => set["key"] == key && (to is null || set.Account == to))
            .ConvertAll(set => set["val"]);
    }

    private void RoundTrip()
    {
        bool answered = false;
        TrelkApi.UserAttr.Get("regTS", null, null, 0, (_, _, _, _, _, _) => answered = true);
        game.AwaitOutside(() => answered);
    }
}
