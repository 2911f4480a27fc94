/*
 * Covers online features without a test backend: a game with nothing to connect to, the developer
 * keys, MergePopup on its own and the parsing of the stored social profile. The tests run through
 * GameRun.Play directly, with no login to wait for. The popup is reached through the developer
 * keys, which need the Developer setting, and then through UserDataConflictResolver.
 */
namespace Quibra.game.Tests.Online;

public class OfflineTests
{
    [Fact]
    public void Without_a_backend_nothing_connects_or_retries_and_a_social_login_still_ends() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            GameRun.SetRemote("fb_bt_active", true);
            game.Click(OnlineRun.LOGIN_BUTTON);
            ScriptedSocial.Current.AnswerLogin(accept: true);
            game.AwaitButton(OnlineRun.LOGIN_BUTTON);
            // Leaves time for a retry to show itself. One would add a second [Server] line or a
            // web request, and both are ruled out below.
            game.Run(5);

            Assert.Null(Server.Trelk.Communicator?.Client);
            Assert.Single(game.Lines, line => line.Message.StartsWith("[Server]", StringComparison.Ordinal));
            Assert.Empty(game.WebRequests);
        },
        RunOptions.AtLevel(24) with { Services = ScriptedSocial.Install() });

    [Fact]
    public void The_developer_keys_do_nothing_for_a_player() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            foreach (Key key in (Key[])[Key.A, Key.B, Key.F])
                game.Press(key);
            Assert.False(game.IsShown<MergePopup>() || Network.inFbLogin);
        },
        RunOptions.AtLevel(24) with { Services = ScriptedSocial.Install() });

    [Fact]
    public void A_popup_shown_again_has_the_new_levels_and_answers_only_the_new_question() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            game.Press(Key.B);
            game.Press(Key.A);
            game.AwaitScreen<MergePopup>();
            // Assert.Single also proves that pressing both keys left just one popup.
            Assert.Equal("Load level 5", Assert.Single(Scenes.FindAll<MergePopup>()).HigherBtn.Owner.Find<Label>()?.Text);
            game.Click(OnlineRun.LOAD_BUTTON);
            Assert.Equal(5, GlobalGameData.Level);

            List<int> chosen = [];
            // The first number is the device's level and the second the account's, as the message
            // below shows. The callback only records the choice, so the game's level stays at 5
            // unless the first question's handler runs again.
            game.Find<UserDataConflictResolver>().ResolveUserData(30, 41, chosen.Add);
            MergePopup popup = game.AwaitScreen<MergePopup>();
            Assert.Matches("account.* 41\n.*device.* 30\n", popup.Message.Label.Text);
            game.Click(popup.LowerBtn);
            // The second click comes after the question has been answered and must not add 41 to
            // the list.
            game.Click(popup.HigherBtn);
            Assert.Equal([30], chosen);
            Assert.Equal(5, GlobalGameData.Level);
        },
        RunOptions.AtLevel(24).Set("Developer", "true"));

    [Fact]
    public void A_stored_profile_is_read_plain_or_escaped_and_anything_else_is_no_profile() => GameRun.Play(game =>
    {
        // Waits for Network, because the loop goes through its Instance.
        game.RunUntil(game.IsShown<Network>);
        (string Stored, string? Name)[] cases =
        [
            ("""{"id":"123","first_name":"A \"B\" \\q"}""", """A "B" \q"""),
            ("""{"id":"123","gender":"x"}""", null),
            ("""{\"id\":\"123\",\"first_name\":\"Ann\"}""", "Ann"),
            ("""\q{""", null),
            ("""{"id":"123","gender":[]}""", null),
            ("[]", null),
        ];
        foreach ((string stored, string? name) in cases)
        {
            Network.Instance.FacebookProfileData = stored;
            var profile = Network.Instance.FacebookProfile;
            // Comparing both values makes a null name mean that there is no profile at all. A
            // stored object with an id but no first name must therefore give null, not a profile
            // with an empty field.
            Assert.Equal((name is null, name), (profile is null, profile?.FirstName));
        }
    });
}
