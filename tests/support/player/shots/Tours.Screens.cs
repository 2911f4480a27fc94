/*
 * Leads through the menus, a win, a loss and the developer's extras, each as a separate run with
 * its own options. Where play would take long to reach a screen, a walk sets the game's state or
 * calls the screen directly, then waits for it before the shot. Steps within a walk build on each
 * other, since a popup left open would stay in the next picture.
 */
using Quibra.game;
using Quibra.ui;
using vestrimonal.ui;

namespace Quibra.Testing.Player;

// The screens around a level.
public static partial class Tours
{
    /// <summary>
    /// Consent is set to required, so that the consent screen follows the loading one.
    /// </summary>
    private static Tour FirstRun => new("first-run", new() { Settings = { ["Consent"] = "Required" } }, (game, shoot) =>
    {
        game.Run(0.6);
        shoot("loading");
        game.AwaitScreen<GDPRScreen>();
        shoot("consent");
    });

    private static Tour Menus => new("menus", RunOptions.AtLevel(24), (game, shoot) =>
    {
        MiniGameController.StandardLevelsCompleted = 1;
        game.AwaitStartScreen();
        shoot("start");
        game.Click("key_options");
        game.AwaitScreen<OptionsScreen>();
        shoot("options");
        game.Click("key_help");
        game.AwaitScreen<HelpScreen>();
        shoot("help");
        game.Click("key_help_ok");
        game.Click("Ok");

        // Opening, taking and closing are separate clicks, and each shot belongs to the state
        // between two of them.
        GiftsScreen gifts = game.OpenGifts();
        shoot("gifts");
        game.Click(gifts.giftBtns[1]);
        game.Run(1.5);
        shoot("gift-opened");
        game.Click(gifts.backBtn);
        shoot("gift-taken");
        game.Click(gifts.closeBtn);

        game.Bot.StartLevel();
        game.Click("Pause");
        game.AwaitScreen<OptionsScreen>();
        game.Click("key_options_vibration_switch");
        game.Run(0.2);
        shoot("pause");
    });

    private static Tour Win => new("win", RunOptions.AtLevel(24), (game, shoot) =>
    {
        // Stored before the win, so that the finish screen comes up with the flag already set.
        Prefs.SetInt(ChestScreen.SAVEDATA_CHESTREWARD_SHOWED, 1);
        game.Bot.StartLevel();
        game.Bot.WinLevel();
        game.AwaitButton("key_exit");
        shoot("finish");

        // The counter is put at the threshold itself, which gives the second finish screen its
        // mini-game form without playing more levels. It must be set before that screen is shown.
        MiniGameController.StandardLevelsCompleted = MiniGameController.MiniGameEveryLevels;
        // Hides the first finish screen, because the same one is shown again in its other form.
        game.Find<FinishScreen>().SetActive(false);
        UIManager.FinishScreenShow(_ => { });
        game.AwaitButton("key_continue");
        shoot("finish-mini-game");

        game.Click("key_finishscreen_free_chest");
        game.WatchAd();
        game.Run(1.2);
        shoot("chest-closed");
        game.AwaitButton("key_take");
        shoot("chest");
        game.Click("key_chest_double");
        game.WatchAd();
        game.Run(0.5);
        shoot("chest-doubled");
    });

    private static Tour Trouble => new("trouble", RunOptions.AtLevel(24), (game, shoot) =>
    {
        game.Bot.StartLevel();
        // Leaves the level almost no time, so the time-up screen comes by the game's own
        // countdown.
        GlobalGameData.Timer = 1;
        AddTimeScreen timeUp = game.AwaitScreen<AddTimeScreen>();
        shoot("time-up");
        game.Click(timeUp.AdsBtn);
        // Breaking off the ad, in place of watching it, is what brings up the information popup.
        game.CancelAd();
        game.AwaitScreen<InfoPopupScreen>();
        shoot("information");
        game.Click("key_ok");
        game.Run(0.5);
        // The time-up screen is still open under the closed popup and would show behind the bomb
        // screen.
        timeUp.SetActive(false);

        UIManager.BombScreenShow(_ => { });
        game.AwaitScreen<BombScreen>();
        shoot("bomb");
        // Raises the event by hand, as no ad is requested here.
        EventController.Invoke(EventMessage.RewardAdNotReady);
        game.AwaitScreen<AdsFailPopup>();
        shoot("ads-fail");
        game.Click("key_close");
        UIManager.BombScreenHide(null);

        game.Find<CheckInternetWarningScreen>().showScreen();
        InternetChecker.ShowWarningPanel(LocalizationManager.GetLoca("key_no_internet_panel"));
        game.Run(1.5);
        shoot("internet-lock");
        game.Find<CheckInternetWarningScreen>().hidePopup();
        // NEVER keeps the preloader up, so it cannot close before the shot.
        UIManager.GetPreloaderScreen().Show(0, PreloaderScreen.NEVER);
        game.Run(0.75);
        shoot("preloader");
    });

    private static RunOptions AsDeveloper => RunOptions.AtLevel(24).Set("Developer", "true");

    private static Tour Developer => new("developer", AsDeveloper, (game, shoot) =>
    {
        MiniGameController.StandardLevelsCompleted = 99;
        game.AwaitStartScreen();
        // These switches are set on the start screen before the wait, which gives it time to show
        // them all.
        GameRun.SetRemote("fb_bt_active", true);
        GlobalGameData.UpdateFreeGiftNextRecieveDate();
        game.Find<StartPauseScreen>().medDebug.SetActive(true);
        game.Run(1.6);
        shoot("start-extras");
        game.Click("key_options");
        game.AwaitScreen<OptionsScreen>();
        shoot("developer-controls");
    });
}
