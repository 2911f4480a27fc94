/*
 * Plays the game against a test backend to check registration, level pushes, recovery from an
 * outage and what a login takes from the account. OnlineRun.AwaitLogin counts handled logins in
 * the log, so it must be called once for each login that a test expects. Two tests go through
 * OnlineRun.Play, which refuses WebSocket connections, while the dropped-socket test builds its
 * own run to leave them open.
 */
using Quibra.ads;
using Quibra.Testing.Server;

namespace Quibra.game.Tests.Online;

public class ConnectionTests
{
    [Fact]
    public void The_game_registers_pushes_a_win_plays_through_an_outage_and_reconnects()
    {
        using var backend = new TestBackend();
        OnlineRun.Play(backend, RunOptions.AtLevel(2), run =>
        {
            TestAccount account = Assert.Single(backend.Accounts.All);
            Assert.True(run.Game.Logged($"[Server] LoggedIn  UserId {account.Id} (Just registered True)"));
            Assert.Equal($"{account.Id}", Prefs.GetString("id"));
            List<string> announced = [];
            Server.LoggedIn += announced.Add;
            // Both listeners are attached after the first login, so the list stays empty until the
            // reconnect and then shows that the connection is announced before the user id.
            EventController.AddListener(EventMessage.OnConnectionSucceeded, () => announced.Add("connected"));

            run.WinLevel();
            Assert.Equal(["3"], run.Sent("currentLevel", account));

            backend.SetMode(ListenerMode.Refuse);
            run.LoseConnection();
            run.Game.Click("key_continue");
            run.WinLevel();
            // Three logged failures prove that the game keeps retrying, not just that it noticed
            // the loss.
            run.Game.AwaitOutside(() => run.LogCount("OnConnectionFailed") >= 3);
            Assert.Empty(announced);

            backend.Http.Mode = ListenerMode.Accept;
            run.AwaitLogin();
            Assert.Equal(["connected", $"{account.Id}"], announced);
            run.Game.Click("key_continue");
            run.WinLevel();
            // The level goes from 2 to 3 online, to 4 during the outage and to 5 here. Only the
            // last value is compared, so the test does not depend on whether 4 was sent.
            Assert.Equal("5", run.Sent("currentLevel", account)[^1]);
            Assert.Single(backend.Accounts.All);
        });
    }

    [Fact]
    public void A_dropped_socket_is_noticed_and_replaced_without_any_request()
    {
        using var backend = new TestBackend();
        GameRun.Play(
            game =>
            {
                var run = new OnlineRun(game, backend);
                game.RunUntil(game.IsShown<Server>);
                run.AwaitLogin();
                backend.DropAll();
                run.AwaitLogin();
                Assert.True(game.Logged($"UserId {Assert.Single(backend.Accounts.All).Id} (Just registered False)"));
            },
            OnlineRun.Connected(backend, RunOptions.AtLevel(2)));
    }

    [Fact]
    public void A_login_applies_the_accounts_data_but_a_failed_fetch_or_an_unknown_age_changes_nothing()
    {
        using var backend = new TestBackend();
        // A failed fetch also counts as a handled login, so Play still hands the game over.
        backend.On("attr.getAll", new Reply("internalError"));
        OnlineRun.Play(backend, RunOptions.AtLevel(5) with { Services = ScriptedSocial.Install(loggedIn: true) }, run =>
        {
            Assert.Empty(run.Sent("currentLevel"));
            Assert.False(Prefs.HasKey("day") || Prefs.HasKey("installDate"));

            var attributes = backend.Accounts.All[0].Attributes;
            backend.On("attr.getAll", _ => null);
            (attributes["regTS"], attributes["currentLevel"]) = (0, 6);
            run.Reconnect();
            Assert.Empty(run.Sent("currentLevel"));
            Assert.Equal(5, GlobalGameData.Level);
            Assert.False(Prefs.HasKey("day") || Prefs.HasKey("installDate") || Prefs.HasKey("kelvora_disableads"));

            bool adsHeard = false;
            NoAdsSetting.SwitchedOn += () => adsHeard = true;
            // An account registered one day before the game's clock is on day 2, because the day
            // of registration counts as day 1.
            attributes["regTS"] = run.Game.Clock.GetUtcNow().AddDays(-1).ToUnixTimeSeconds();
            (attributes["currentLevel"], attributes["hasPaid"]) = (5, true);
            run.Reconnect();
            Assert.Equal(["6"], run.Sent("currentLevel"));
            Assert.Equal((2, "2026-03-01"), (Prefs.GetInt("day"), Prefs.GetString("installDate")));
            // The default of 1 makes a missing key fail, since only a stored 0 gives 0.
            Assert.Equal((true, 0), (adsHeard, Prefs.GetInt("kelvora_disableads", 1)));
        });
    }
}
