/*
 * Walks a refused login and then both merge popups over a scripted social service, so the walk
 * itself decides when and how the login is answered.
 */
using Quibra.game;

namespace Quibra.Testing.Player;

// The social login and the merge popups.
public static partial class Tours
{
    private static RunOptions WithSocialNetwork => RunOptions.AtLevel(24) with { Services = ScriptedSocial.Install() };

    private static Tour Account => new("account", WithSocialNetwork, (game, shoot) =>
    {
        game.AwaitStartScreen();
        GameRun.SetRemote("fb_bt_active", true);
        game.Click("key_startscreen_login");
        game.Run(0.8);
        shoot("social-login");
        ScriptedSocial.Current.AnswerLogin(accept: false);

        // The device is passed as level 24, so 1288 puts the server ahead and 7 the device.
        foreach ((string shot, int serverLevel) in new[] { ("merge-server-ahead", 1288), ("merge-device-ahead", 7) })
        {
            game.Find<UserDataConflictResolver>().ResolveUserData(24, serverLevel, _ => { });
            game.AwaitScreen<MergePopup>();
            shoot(shot);
        }
    });
}
