using System.Globalization;
using Quibra.Desktop;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class ConsentTests
{
    private const string ACCEPTED = "savedata_gdpr_accepted";

    private const string LOCALES = """
        { "IDS": [
          { "language_code": "en", "localization_file": "en", "is_default": 1 },
          { "language_code": "de", "localization_file": "de", "tos": 1 }
        ] }
        """;

    /// <summary>
    /// With 1 configured, the screen is for new players who have not accepted, whatever the locale.
    /// With 0, the locale decides: German has "tos" set, so the screen opens even for an old player
    /// who accepted before, while English stays without it. Where consent is not required, it stays
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true, false, "de-DE", false)]
    [InlineData(true, 1, true, false, "en-US", true)]
    [InlineData(true, 1, true, true, "de-DE", false)]
    [InlineData(true, 1, false, false, "de-DE", false)]
    [InlineData(true, 0, false, true, "de-DE", true)]
    [InlineData(true, 0, true, false, "en-US", false)]
    public void The_screen_appears_only_when_consent_is_required_and_the_configured_rule_asks_for_it(
        bool required, int askNewPlayers, bool newPlayer, bool acceptedBefore, string locale, bool shown) => Use(
        rig =>
        {
            // Both resources are replaced before Open, since that loads the player and adds the
            // services.
            rig.SetResource("platforms/android/GameConfig", $$"""{ "GDPRShowPopupByApplovin": {{askNewPlayers}} }""");
            rig.SetResource("loca/lang_ids", LOCALES);
            Open(rig, required ? ConsentMode.Required : ConsentMode.NotRequired);
            if (newPlayer)
                GDPRManager.SetNeedShowGDPR();
            if (acceptedBefore)
                Prefs.SetInt(ACCEPTED, 1);

            List<bool> answers = Ask(rig);

            Assert.Equal(shown, rig.Find<GDPRScreen>().IsOpen);
            // While the screen is open the caller is kept waiting; without a screen the answer is
            // already true.
            Assert.Equal(shown ? [] : [true], answers);
            // What the partner is told follows from the consent mode alone, also for a player who
            // accepted earlier.
            string told = required ? "'0'" : "'1'";
            Assert.Equal(
                [$"attribution.TrackPartnerSharing(google_dma, {{eea={told}, ad_personalization={told}, ad_user_data={told}}})"],
                rig.Take("attribution"));
        },
        host => host with { Locale = CultureInfo.GetCultureInfo(locale) });

    [Fact]
    public void A_new_player_has_accepted_only_after_pressing_the_button() => Use(rig =>
    {
        Open(rig, ConsentMode.Required);
        GDPRManager.SetNeedShowGDPR();
        rig.OpenTrackingGate();
        // The ads are up before anyone is asked. For a player who need not be asked that would
        // store the acceptance, but here the key must stay absent until the button is pressed.
        rig.Mediation.FinishInit();
        GDPRScreen screen = rig.Find<GDPRScreen>();

        List<bool> left = Ask(rig);
        // Leaving the screen without pressing the button answers false and stores nothing, so the
        // player can be asked again.
        screen.Hide();
        rig.Run(1);
        Assert.Equal([false], left);
        Assert.False(Prefs.HasKey(ACCEPTED));

        // Two requests share one open screen, and the single press has to answer both.
        List<bool> pressed = Ask(rig), overlapping = Ask(rig);
        rig.Click(screen.yesBtn);
        rig.Run(1);
        Assert.Equal([false, true, true], [.. left, .. pressed, .. overlapping]);
        Assert.True(GDPRManager.IsAccepted);
    });

    [Fact]
    public void A_player_who_was_never_to_be_asked_counts_as_accepted_once_the_ads_start() => Use(rig =>
    {
        // No one calls ShowGDPR here: starting the game with its ads stores the acceptance by
        // itself.
        rig.Start();
        Assert.Equal(1, Prefs.GetInt(ACCEPTED));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_games_own_tracking_gate_opens_at_once_and_takes_its_popup_away(bool popupIsUp) => Use(rig =>
    {
        Open(rig, ConsentMode.NotRequired);
        GDPRScreen popup = rig.Find<GDPRScreen>();
        popup.SetActive(popupIsUp);

        Scenes.Add(new ATTInit { popup = popup });
        Assert.True(ATTInit.Ready);
        rig.Run(1);

        Assert.Empty(Scenes.FindAll<GDPRScreen>());
        // The popup can no longer be found in either case, but the two differ in how they go: one
        // that was down is destroyed, while one that was up still exists as an object.
        Assert.Equal(!popupIsUp, popup.IsDestroyed);
    });

    private static void Open(ServicesRig rig, ConsentMode mode)
    {
        // The consent service must be swapped before AddServices, which puts the services to use.
        rig.Services = rig.Services with { Consent = new StandInConsent(mode) };
        rig.LoadPlayer();
        rig.AddServices();
    }

    private static List<bool> Ask(ServicesRig rig)
    {
        List<bool> answers = [];
        GDPRManager.ShowGDPR(GDPRShowTypes.OnGameStart, answers.Add);
        rig.Run(1);
        return answers;
    }
}
