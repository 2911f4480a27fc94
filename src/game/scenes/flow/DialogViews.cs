/*
 * Builds the small popups, each as a Popup frame with its contents and a screen component that
 * receives the buttons and texts it has to handle. Rescue and Illustrated make the two common
 * frames, and the button helpers keep matching popups aligned. A helper that returns a button
 * without taking a popup leaves it to the caller to add it. The preloader does without a Popup and
 * uses a plain group with a backdrop and a small window.
 */
using vestrimonal.ui;

namespace Quibra.game.scenes;

/// <summary>The small popups, which are all a picture, a few words and a button or two.</summary>
public static class DialogViews
{
    private const float RESCUE_HEIGHT = 1100;

    // A notice mostly opens over a rescue; as tall as one, it hides the ribbon below instead of stacking a second above it.
    private const float NOTICE_HEIGHT = RESCUE_HEIGHT;

    public static AddTimeScreen AddTime()
    {
        Popup popup = Rescue("AddTime", "key_addtimescreen_title", Palette.Orange, Pictures.Clock, "key_addtimescreen_descr");
        // The caption is left empty and handed to the screen as adsBtnText, so the screen has to
        // fill it.
        Button ad = popup.Add(RescueButton("").Named("AddTime"));
        return popup.With(new AddTimeScreen { AdsBtn = ad, adsBtnText = ad.Caption, RestartBtn = popup.Add(RestartButton()) });
    }

    public static BombScreen Bomb()
    {
        Popup popup = Rescue("Bomb", "key_bombscreen_title", Palette.Alert, Pictures.Bomb, "key_bombscreen_descr");
        return popup.With(new BombScreen
        {
            adBtn = popup.Add(RescueButton("key_bombscreen_defuse")),
            restartBtn = popup.Add(RestartButton()),
        });
    }

    public static GDPRScreen Consent()
    {
        Popup popup = Illustrated("Consent", "key_gdpr_title", Palette.Blue, Pictures.Shield, height: 1060);
        popup.AddText("key_gdpr_descr", y: 20, height: 280);
        (Button privacy, Button terms) = LegalLinks(popup.Window, y: -185);
        return popup.With(new GDPRScreen
        {
            policyBtn = privacy,
            termsBtn = terms,
            yesBtn = popup.Add(Ui.Button("key_gdpr_accept", Palette.Green).At(0, -360)),
        });
    }

    /// <summary>
    /// Made taller than the other notices by twice the ribbon's rise, which gives one rise above
    /// and one below for a window that grows about its middle.
    /// </summary>
    public static InfoPopupScreen Info()
    {
        Popup popup = Illustrated("Info", "", Palette.Blue, Pictures.Television, NOTICE_HEIGHT);

        // Mostly opened without a title, it stands over the rescue's ribbon as well.
        popup.Window.Size += new Vector2(0, 2 * Popup.RIBBON_RISE);
        // Checked as the popup is shown, so the title must be set before that. An empty title
        // hides the ribbon; any text brings it back.
        popup.Root.WhenShown(() => popup.TitleRibbon.SetActive(popup.Title.Text.Length > 0));
        return popup.With(new InfoPopupScreen
        {
            titleText = popup.Title,
            descrText = NoticeText(popup, ""),
            okBtn = NoticeButton(popup, "key_ok"),
        });
    }

    public static AdsFailPopup AdsFail()
    {
        Popup popup = Illustrated("AdsFail", "key_adsfail_title", Palette.Purple, Pictures.Television, NOTICE_HEIGHT);
        NoticeText(popup, "key_adsfail_descr");
        return popup.With(new AdsFailPopup { closeBtn = NoticeButton(popup, "key_close") });
    }

    public static CheckInternetWarningScreen InternetLock()
    {
        Popup popup = Illustrated("InternetLock", "key_internetlock_title", Palette.Alert, Pictures.Antenna, height: 860);
        popup.AddText("key_internetlock_descr", y: -40, height: 220);
        // This window is only 860 high, so the button sits higher than in the notices: its middle
        // is 430 - 265 = 165 units above the lower edge, where the default of -330 would leave
        // 100.
        return popup.With(new CheckInternetWarningScreen { okBtn = NoticeButton(popup, "key_retry", y: -265) });
    }

    public static PreloaderScreen Preloader()
    {
        SceneObject root = Ui.Group("Preloader").Hidden();
        Image backdrop = root.Add(Ui.Backdrop());
        SceneObject window = root.Add(Ui.Image(Slab.Panel, 340, 350)).Owner;
        CirclePreloader spinner = window.Add(Spinner().At(0, 10));
        return root.With(new PreloaderScreen { backgroundFaderImg = backdrop, windowRt = window, preloader = spinner });
    }

    /// <summary>
    /// Adds both links to the parent itself, so callers only keep the references. The boxes span
    /// -370 to 30 and 50 to 350, which leaves 20 units between the two.
    /// </summary>
    internal static (Button Privacy, Button Terms) LegalLinks(SceneObject parent, float y)
    {
        TextStyle style = Styles.Body(38) with { Underlined = true };
        return (
            parent.Add(Ui.TextButton("key_privacy_policy", style, 400, 92, Palette.SoftInk).At(-170, y)),
            parent.Add(Ui.TextButton("key_terms", style, 300, 92, Palette.SoftInk).At(200, y)));
    }

    internal static CirclePreloader Spinner()
    {
        const int DOTS = 8;
        SceneObject ring = Ui.Box("Spinner", 240, 240);
        List<SceneObject> dots = [];
        // The first dot is at the top and the rest follow clockwise: i = 0 gives (0, 92) and i = 2
        // gives (92, 0). The 2f matters, since whole-number division would give 0 for the first
        // four dots.
        for (int i = 0; i < DOTS; i++)
        {
            (float sin, float cos) = float.SinCosPi(2f * i / DOTS);
            SceneObject socket = ring.Add(Ui.Image(new Plate(Palette.Sand), 48).At(92 * sin, 92 * cos)).Owner;
            // Only the blue dots go into the list. The sand ones under them stay, so the ring
            // keeps its shape when a blue dot is changed or hidden.
            dots.Add(socket.Add(Ui.Image(new Plate(Palette.Blue), 48)).Owner);
        }
        return ring.With(new CirclePreloader { cg = ring.With(new CanvasGroup()), activeCells = dots });
    }

    private static Popup Illustrated(string name, string titleKey, Color accent, Sprite picture, float height)
    {
        var popup = new Popup(name, titleKey, accent, height);
        // The picture keeps its distance from the upper edge whatever the height: its middle is
        // 230 below, so a window of 860 puts it at 200 and one of 1100 at 320.
        popup.Add(Ui.Image(picture, 240).At(0, height / 2 - 230));
        return popup;
    }

    private static Label NoticeText(Popup popup, string key) => popup.AddText(key, y: 0, height: 260);

    private static Button NoticeButton(Popup popup, string key, float y = -330) =>
        popup.Add(Ui.Button(key, Palette.Green).At(0, y));

    /// <summary>
    /// All rescues share one height, because the buttons from RescueButton and RestartButton have
    /// fixed places that fit it. The rays are added before the picture so that they shine from
    /// behind it.
    /// </summary>
    private static Popup Rescue(string name, string titleKey, Color accent, Sprite picture, string textKey)
    {
        var popup = new Popup(name, titleKey, accent, RESCUE_HEIGHT);
        popup.Add(Ui.Image(new RaysShape(accent.Lighter(0.55f)), 440).At(0, 265));
        popup.Add(Ui.Image(picture, 290).At(0, 275));
        popup.AddText(textKey, y: 0, height: 170);
        return popup;
    }

    private static Button RescueButton(string key)
    {
        Button button = Ui.AdButton(key, width: Popup.INNER_WIDTH).At(0, -200);
        button.Owner.With(new NoInternetBtnHelper());
        return button;
    }

    private static Button RestartButton() => Ui.Button("key_restart", Palette.Orange, Popup.INNER_WIDTH, 140).At(0, -390);
}
