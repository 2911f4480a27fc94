/*
 * Builds the three booster buttons at the bottom of the board and wires each to its own behaviour.
 * A factory method runs the private constructor, which makes the button with two hidden badges,
 * then hands those parts to a booster component and attaches it to the button's object through
 * With. The caller gets only that component, while the BoosterView itself is just a carrier for
 * the parts during building.
 */
namespace Quibra.game.scenes;

/// <summary>One booster's button, with its two badges.</summary>
public sealed class BoosterView
{
    private const float SIZE = 180;
    private const float Y = -748;
    private const float SPACING = 246;
    /// <summary>
    /// Measured from the button's middle. Half of SIZE is 90, so a badge is centred 14 units inside
    /// the right and upper edges and juts out over the corner.
    /// </summary>
    private const float CORNER = 76;

    private readonly Button mButton;
    private readonly SceneObject mCounter;
    private readonly Label mCount;
    private readonly SceneObject mAdBadge;

    private BoosterView(string name, Sprite icon, float x)
    {
        mButton = Ui.IconButton(icon, SIZE).At(x, Y).Named(name);

        // Longer than a match and its slide, or the boosters would blink with every move.
        mButton.SecondsBeforeDull = 1.6f;
        mCounter = mButton.Owner.Add(Ui.Badge("").At(CORNER, CORNER).Hidden()).Owner;
        // The label is dug out of the badge's first child, and Single throws unless that child
        // carries exactly one Label, so a change to the badge's structure shows up here at once.
        mCount = mCounter.Children[0].Components.OfType<Label>().Single();
        mAdBadge = mButton.Owner.Add(Ui.AdBadge().At(CORNER, CORNER).Hidden()).Owner;
    }

    public static BoosterHintBtn Hint()
    {
        var view = new BoosterView("Hint", Pictures.Hint, -SPACING);
        BoosterBtnBlickAnim shine = view.mButton.Owner.Add(Shine());
        // The shine was added after the badges and would be drawn over them, so both are raised
        // again once it is there.
        view.mCounter.BringToFront();
        view.mAdBadge.BringToFront();
        return view.With(new BoosterHintBtn
        {
            btn = view.mButton,
            countText = view.mCount,
            counterPanel = view.mCounter,
            adsPanel = view.mAdBadge,
            blickAnim = shine,
        });
    }

    public static BoosterShuffleBtn Shuffle()
    {
        var view = new BoosterView("Shuffle", Pictures.Shuffle, 0);
        return view.With(new BoosterShuffleBtn
        {
            btn = view.mButton,
            countText = view.mCount,
            counterPanel = view.mCounter,
            adsPanel = view.mAdBadge,
        });
    }

    public static BoosterImagesBtn Images()
    {
        var view = new BoosterView("Images", Pictures.Images, SPACING);
        return view.With(new BoosterImagesBtn
        {
            btn = view.mButton,
            countText = view.mCount,
            counterPanel = view.mCounter,
            adsPanel = view.mAdBadge,
        });
    }

    // It has its full size almost at once, so it keeps far enough from the corners not to stick out of the button.
    private static BoosterBtnBlickAnim Shine()
    {
        // The stripe starts with no picture and no size; the sizes and places given to the
        // animation below make it a band that crosses the button from upper left to lower right,
        // through (0, 7).
        Image stripe = Ui.Image(null, 0).Named("Shine").Turned(-45).Hidden();
        stripe.Color = Color.White.WithAlpha(0.75f);
        return stripe.Owner.With(new BoosterBtnBlickAnim
        {
            duration = 0.3f,
            startSizeDelta = new Vector2(10, 30),
            middleSizeDelta = new Vector2(30, 104),
            endSizeDelta = new Vector2(10, 30),
            startAnchorPos = new Vector2(-34, 41),
            middleAnchorPos = new Vector2(0, 7),
            endAnchorPos = new Vector2(34, -27),
        });
    }

    private T With<T>(T booster) where T : BoosterBaseBtn => mButton.Owner.With(booster);
}
