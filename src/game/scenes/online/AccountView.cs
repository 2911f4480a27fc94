/*
 * Builds the login button, the plate that stands in for it during a login, and the two popups that
 * ask which saved level to keep. Build returns the canvas with the merge popups and both account
 * components, but hangs the preloader on the start screen. Both popups come from Merge, with the
 * two sides in opposite roles. LoginButton and the choices in the popups share PictureButton.
 */
namespace Quibra.game.scenes;

/// <summary>The look of the social login and of the two merge popups.</summary>
public static class AccountView
{
    private const float LOGIN_WIDTH = 360;
    private const float LOGIN_HEIGHT = 104;
    private const float CHOICE_HEIGHT = 150;

    /// <summary>
    /// Each side ties a picture to its caption key, so that swapping the roles in Merge moves both
    /// together.
    /// </summary>
    private static readonly Side s_Server = new(Pictures.Cloud, "key_merge_load");
    private static readonly Side s_Device = new(Pictures.Computer, "key_merge_keep");

    public static Button LoginButton() =>
        PictureButton("key_startscreen_login", Pictures.Key, Palette.Blue, LOGIN_WIDTH, LOGIN_HEIGHT);

    /// <summary>The account's behaviour with its popups; the preloader joins the start screen, in its button's place.</summary>
    public static SceneObject Build(StartPauseScreen start)
    {
        SceneObject root = Ui.Canvas(Layers.Merge).Owner;
        root.With(new UserDataConflictResolver
        {
            merge1Popup = root.Add(Merge("ServerAhead", "key_merge_server_ahead", higher: s_Server, lower: s_Device)),
            merge2Popup = root.Add(Merge("DeviceAhead", "key_merge_device_ahead", higher: s_Device, lower: s_Server)),
        });

        // The place is read once, so the button must already stand where it belongs; the preloader
        // does not follow it if it moves later.
        Vector2 place = start.fbBt.Owner.Position;
        root.With(new Network
        {
            startPauseScreen = start.Owner,
            facebookBt = start.fbBt,
            facebookPreloader = start.Owner.Add(LoginPreloader().At(place.X, place.Y)),
        });
        return root;
    }

    private static SceneObject LoginPreloader()
    {
        SceneObject plate = Ui.Image(Slab.Button(Palette.Cream, LOGIN_HEIGHT), LOGIN_WIDTH, LOGIN_HEIGHT).Hidden().Owner;
        // The spinner takes the place of the key on the login button, at 104 * 0.55 - 360 / 2 =
        // -122.8, and the text that of the caption.
        CirclePreloader spinner = plate.Add(DialogViews.Spinner().Scaled(0.28f).At(-122, 5));
        plate.Add(Ui.Text("key_social_wait", Styles.Heavy(40), 230, 80).At(38, 5));
        // The plate starts hidden, so the spinner is set going each time the plate is shown and
        // not here.
        plate.WhenShown(spinner.ShowAnimate);
        return plate;
    }

    /// <summary>
    /// The higher side gives the large picture and the green upper button, the lower side the
    /// orange one beneath. No text is set here: message and captions start empty, and each label is
    /// passed on with its key.
    /// </summary>
    private static MergePopup Merge(string name, string messageKey, Side higher, Side lower)
    {
        var popup = new Popup(name, "key_merge_title", Palette.Blue, height: 1160);
        popup.Add(Ui.Image(new Plate(Palette.Blue.Lighter(0.45f)), 310).At(0, 305));
        popup.Add(Ui.Image(higher.Picture, 210).At(0, 310));
        Label message = popup.AddText("", y: 0, height: 240);
        Button first = popup.Add(Choice(higher, Palette.Green).At(0, -230));
        Button second = popup.Add(Choice(lower, Palette.Orange).At(0, -415));
        return popup.With(new MergePopup
        {
            Message = new(message, messageKey),
            HigherBtn = first,
            HigherCaption = new(first.Caption, higher.CaptionKey),
            LowerBtn = second,
            LowerCaption = new(second.Caption, lower.CaptionKey),
        });
    }

    /// <summary>
    /// The key serves only as the button's name here; Merge pairs it with the empty caption.
    /// </summary>
    private static Button Choice(Side side, Color color) =>
        PictureButton("", side.Picture, color, Popup.INNER_WIDTH, CHOICE_HEIGHT).Named(side.CaptionKey);

    private static Button PictureButton(string key, Sprite picture, Color color, float width, float height)
    {
        Button button = Ui.Button(key, color, width, height);
        SceneObject caption = button.Caption.Owner;
        // Narrowing the caption by 0.7 of the height and moving it right by half of that keeps its
        // right edge in place and frees the left for the picture. At a height of 150 that is 105
        // and 52.5, and the picture, 93 across, is centred 82.5 from the button's left edge.
        caption.Size -= new Vector2(height * 0.7f, 0);
        caption.Position += new Vector2(height * 0.35f, 0);
        button.Owner.Add(Ui.Image(picture, height * 0.62f).At(height * 0.55f - width / 2, caption.Position.Y));
        return button;
    }

    /// <summary>Where a level is kept, and the words for choosing it.</summary>
    private sealed record Side(Sprite Picture, string CaptionKey);
}
