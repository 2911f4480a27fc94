/*
 * Checks what happens when the social user already owns another account: the game moves to that
 * account and MergePopup asks which level to keep. OtherAccount prepares the collision before the
 * run starts, and a social login then triggers it. Until the question is answered, no level may be
 * pushed to the other account, or its progress would be lost. Tests that span two runs share a
 * TempFolder, which carries the open question from one to the next.
 */
using Quibra.Testing.Server;

namespace Quibra.game.Tests.Online;

public class MergeTests
{
    /// <summary>
    /// The load button takes the server's level and the keep button the device's, whichever is
    /// higher. For 4 and 9, loading gives 9 and keeping gives 4. Equal levels still ask, with the
    /// DeviceAhead popup.
    /// </summary>
    [Theory]
    [InlineData(4, 9, "ServerAhead", OnlineRun.LOAD_BUTTON, 9)]
    [InlineData(4, 9, "ServerAhead", OnlineRun.KEEP_BUTTON, 4)]
    [InlineData(9, 4, "DeviceAhead", OnlineRun.KEEP_BUTTON, 9)]
    [InlineData(9, 4, "DeviceAhead", OnlineRun.LOAD_BUTTON, 4)]
    [InlineData(6, 6, "DeviceAhead", OnlineRun.LOAD_BUTTON, 6)]
    public void A_collision_moves_to_the_other_account_and_asks_once_which_level_to_keep(
        int device, int server, string popupName, string button, int chosen)
    {
        using var backend = new TestBackend();
        TestAccount other = OnlineRun.OtherAccount(backend, server);
        OnlineRun.Play(backend, RunOptions.AtLevel(device), run =>
        {
            run.LogInSocially();
            // Play has already used up the first login, so this waits for the one that follows the
            // move to the other account.
            run.AwaitLogin();
            run.Game.AwaitScreen<MergePopup>();
            Assert.Equal(popupName, Scenes.Find<MergePopup>()?.Owner.Name);
            Assert.False(run.ShowsPreloader);
            Assert.Empty(run.Sent("currentLevel", other));

            Assert.EndsWith($" {chosen}", run.Game.Pressable(button)?.Owner.Find<Label>()?.Text);
            run.Game.Click(button);
            Assert.Equal([$"{chosen}"], run.Sent("currentLevel", other));
            Assert.Equal((chosen, chosen), (GlobalGameData.Level, Prefs.GetInt(GlobalGameData.SAVEDATA_LEVEL)));
            Assert.Equal($"Level {chosen}", run.Game.Find<StartPauseScreen>().startContinueBtnText.Text);

            // A new login fetches the account's data again, which must not bring back a question
            // that has been answered.
            run.Reconnect();
            run.Game.Run(1);
            Assert.False(run.Game.IsShown<MergePopup>());
            run.Game.Bot.StartLevel();
            Assert.Equal(chosen, GlobalGameData.Level);
        });
    }

    [Fact]
    public void A_merge_that_comes_up_in_a_level_holds_the_pushes_and_waits_for_the_start_screen_even_of_the_next_run()
    {
        using var backend = new TestBackend();
        using var folder = new TempFolder();
        TestAccount other = OnlineRun.OtherAccount(backend, level: 3);
        OnlineRun.Play(backend, RunOptions.AtLevel(2) with { DataFolder = folder.Path }, run =>
        {
            CollideInLevel(run);
            // The win takes the device from 2 to 3, the level that the other account already has.
            // The popup must still wait, because the game has not returned to the start screen.
            run.Game.Bot.WinLevel();
            Assert.False(run.Game.IsShown<MergePopup>());
            Assert.Empty(run.Sent("currentLevel", other));

            run.Game.Click("key_exit");
            run.Game.AwaitScreen<MergePopup>();
        });

        // These options set no level, so the run continues from the progress saved in the shared
        // folder.
        OnlineRun.Play(backend, new() { DataFolder = folder.Path, Services = ScriptedSocial.Install(loggedIn: true) }, run =>
        {
            run.Game.AwaitStartScreen();
            run.Game.AwaitScreen<MergePopup>();
            Assert.Empty(run.Sent("currentLevel", other));

            run.Game.Click(OnlineRun.KEEP_BUTTON);
            // Keeping the device's level pushes it even though the account also has 3. The win
            // after it shows that pushes are no longer held back.
            Assert.Equal(["3"], run.Sent("currentLevel", other));
            run.WinLevel();
            Assert.Equal(["3", "4"], run.Sent("currentLevel", other));
        });
    }

    [Fact]
    public void A_win_does_not_overwrite_the_other_account_while_its_level_is_unknown()
    {
        using var backend = new TestBackend();
        TestAccount other = OnlineRun.OtherAccount(backend, level: 9);
        OnlineRun.Play(backend, RunOptions.AtLevel(2), run =>
        {
            // Set after Play has handled the first login, so only the fetches from here on fail,
            // including the one for the other account.
            backend.On("attr.getAll", new Reply("internalError"));
            CollideInLevel(run);
            run.Game.Bot.WinLevel();
            Assert.Empty(run.Sent("currentLevel", other));
        });
    }

    [Fact]
    public void A_run_that_ends_just_after_the_move_leaves_the_question_to_the_next()
    {
        using var backend = new TestBackend();
        using var folder = new TempFolder();
        TestAccount other = OnlineRun.OtherAccount(backend, level: 9);
        OnlineRun.Play(backend, RunOptions.AtLevel(2) with { DataFolder = folder.Path }, run =>
        {
            backend.On("attr.getAll", new Reply("internalError"));
            run.LogInSocially();
            // Waits for the log line of the move and not for a login, so that the run can end
            // before the other account's data has been handled.
            run.Game.AwaitOutside(() => run.Game.Logged("ResetAuth (errorCode ok)"));
        });

        OnlineRun.Play(backend, new() { DataFolder = folder.Path }, run =>
        {
            // The win raises the device to 3, but the account's level is still unknown because its
            // fetch keeps failing, so nothing may be sent.
            run.WinLevel();
            Assert.Empty(run.Sent("currentLevel", other));

            backend.On("attr.getAll", _ => null);
            run.Reconnect();
            // The reconnect brings the account's level while the game is still in the level, so
            // the popup can only come after leaving it.
            run.Game.Click("key_exit");
            run.Game.AwaitScreen<MergePopup>();
            run.Game.Click(OnlineRun.LOAD_BUTTON);
            run.WinLevel();
            // Loading pushes 9 and the next win 10, so the 3 reached on the device never gets to
            // the account.
            Assert.Equal(["9", "10"], run.Sent("currentLevel", other));
        });
    }

    [Fact]
    public void An_account_without_a_level_asks_nothing_and_gets_the_next_win()
    {
        using var backend = new TestBackend();
        // The attribute exists with the value 0, which counts as having no level. The device's 2
        // therefore stands without a question, and the win pushes 3.
        TestAccount other = OnlineRun.OtherAccount(backend, level: 0);
        OnlineRun.Play(backend, RunOptions.AtLevel(2), run =>
        {
            run.LogInSocially();
            run.AwaitLogin();
            run.WinLevel();
            Assert.Equal(["3"], run.Sent("currentLevel", other));
        });
    }

    /// <summary>
    /// Brings the collision about during a level. The login button is clicked first, and the social
    /// answer is held back until the level has started, so the move and its login are handled in
    /// play. AwaitLogin also returns when the data fetch fails, which one caller relies on.
    /// </summary>
    private static void CollideInLevel(OnlineRun run)
    {
        run.Game.Click(OnlineRun.LOGIN_BUTTON);
        run.Game.Bot.StartLevel();
        ScriptedSocial.Current.AnswerLogin(accept: true);
        run.AwaitLogin();
    }
}
