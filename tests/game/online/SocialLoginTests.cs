/*
 * Follows a social login from the button to the bound account, including cancelled, refused and
 * interrupted attempts. The tests script the backend's answers to auth.bind and auth.reset, then
 * watch the preloader and the login button to see how an attempt ended. AwaitButtonBack waits for
 * an attempt that failed and can be repeated, AssertEndsBound for one that succeeded. Where
 * another account owns the social user, success shows as MergePopup instead.
 */
using Quibra.Testing.Server;

namespace Quibra.game.Tests.Online;

public class SocialLoginTests
{
    [Fact]
    public void A_login_binds_the_account_and_uploads_the_profile_and_a_cancelled_one_returns_the_button()
    {
        using var backend = new TestBackend();
        OnlineRun.Play(backend, RunOptions.AtLevel(4), run =>
        {
            run.Game.Click(OnlineRun.LOGIN_BUTTON);
            run.Game.Run(1);
            Assert.True(run.ShowsPreloader);
            Assert.Null(run.Game.Pressable(OnlineRun.LOGIN_BUTTON));
            ScriptedSocial.Current.AnswerLogin(accept: false);
            Assert.False(run.ShowsPreloader);

            run.LogInSocially();
            AssertEndsBound(run, backend);
            // Just one bind request was sent, so the cancelled attempt never reached the backend.
            Assert.Equal(ScriptedSocial.TOKEN, Assert.Single(backend.RequestsOf("auth.bind"))["auth"]);
            Assert.Equal(ScriptedSocial.USER_ID, Prefs.GetString("fbId"));
            Assert.Single(run.Sent("facebook"));

            run.Reconnect();
            Assert.Equal(ScriptedSocial.FIRST_NAME, Network.Instance.FacebookProfile?.FirstName);
            // Counted after the first reconnect, so that only the second one is held to sending no
            // further upload.
            int uploads = run.Sent("facebook").Count;
            run.Reconnect();
            Assert.Equal(uploads, run.Sent("facebook").Count);
            Assert.False(run.Game.IsShown<MergePopup>());
        });
    }

    [Fact]
    public void A_refused_bind_returns_the_button_which_then_tries_again()
    {
        using var backend = new TestBackend();
        backend.On("auth.bind", new Reply("internalError"));
        OnlineRun.Play(backend, RunOptions.AtLevel(4), run =>
        {
            run.LogInSocially();
            AwaitButtonBack(run);

            backend.On("auth.bind", _ => null);
            // The social network is not asked for another answer here. The user is still logged in
            // there, so the click only has to repeat the bind.
            run.Game.Click(OnlineRun.LOGIN_BUTTON);
            AssertEndsBound(run, backend);
        });
    }

    [Fact]
    public void A_connection_lost_during_the_bind_returns_the_button_until_the_next_login_has_bound()
    {
        using var backend = new TestBackend();
        backend.On("auth.bind", Reply.Drop);
        OnlineRun.Play(backend, RunOptions.AtLevel(4), run =>
        {
            // The bind's answer drops the connection, and refusing new ones keeps the game
            // offline. The button must therefore come back without a reconnect.
            backend.SetMode(ListenerMode.Refuse);
            run.LogInSocially();
            AwaitButtonBack(run);

            backend.On("auth.bind", _ => null);
            backend.Http.Mode = ListenerMode.Accept;
            // No click comes before this. The next login has to carry out the bind by itself.
            AssertEndsBound(run, backend);
        });
    }

    [Fact]
    public void After_a_refused_move_to_the_other_account_the_button_returns_and_a_later_loss_is_repaired()
    {
        using var backend = new TestBackend();
        OnlineRun.OtherAccount(backend, level: 9);
        // The bind collides with the prepared account, and the move that should follow is refused.
        backend.On("auth.reset", new Reply("internalError"));
        OnlineRun.Play(backend, RunOptions.AtLevel(4), run =>
        {
            run.LogInSocially();
            AwaitButtonBack(run);
            // Gives a popup time to appear by mistake, since the game is still in its own account.
            run.Game.Run(2);
            Assert.False(run.Game.IsShown<MergePopup>());

            backend.On("auth.reset", _ => null);
            // Once auth.reset is answered normally, losing the connection is enough to start the
            // move again, and the popup proves that it succeeded.
            run.Reconnect();
            run.Game.AwaitOutside(run.Game.IsShown<MergePopup>);
        });
    }

    [Fact]
    public void A_move_that_is_answered_after_the_wait_for_the_rebuild_still_ends_in_the_other_account()
    {
        // Declared before the backend so that it is disposed after it, because a request handler
        // may still be waiting on it.
        using var answer = new ManualResetEventSlim();
        using var backend = new TestBackend();
        OnlineRun.OtherAccount(backend, level: 9);
        // Holds the request until the test sets the event. The two-minute limit ends in a dropped
        // connection, so a test that fails early cannot leave the handler blocked for good.
        backend.On("auth.reset", _ => answer.Wait(TimeSpan.FromMinutes(2)) ? null : Reply.Drop);
        OnlineRun.Play(backend, RunOptions.AtLevel(4), run =>
        {
            run.LogInSocially();
            run.Game.AwaitOutside(() => run.Game.Logged("ACCOUNT BIND COLLISION"));
            // Lets the game's wait for the rebuild run out while the answer is still held. Setting
            // the event earlier would test only the ordinary move.
            run.Game.Run(2);
            answer.Set();
            run.Game.AwaitOutside(run.Game.IsShown<MergePopup>);
        });
    }

    private static void AwaitButtonBack(OnlineRun run)
    {
        run.Game.AwaitOutside(() => run.Game.Pressable(OnlineRun.LOGIN_BUTTON) is not null);
        Assert.False(run.ShowsPreloader);
    }

    private static void AssertEndsBound(OnlineRun run, TestBackend backend)
    {
        run.Game.AwaitOutside(() => !run.ShowsPreloader && !Network.CanStartSocialLogin);
        // The condition can become true before the button has been updated, so one more step is
        // run before it is checked.
        run.Game.Step();
        Assert.Null(run.Game.Pressable(OnlineRun.LOGIN_BUTTON));
        // Assert.Single rules out a second account made along the way, and the bind must belong to
        // that same account.
        Assert.Same(Assert.Single(backend.Accounts.All), backend.Accounts.OwnerOf("fb", ScriptedSocial.USER_ID));
    }
}
