/*
 * Builds the pills that show the level, the time and the stars, each with the component that fills
 * in its text. Every pill is a shaded plate made by Pill and placed at the shared height Y, which
 * the pause button uses too. Timer and Stars also share Icon and Figure, which work out their
 * places from the pill's width, so a pill can be resized by changing its WIDTH alone. All texts
 * start empty.
 */
using Quibra.ui;

namespace Quibra.game.scenes;

/// <summary>The three figures of the top bar: level, time and stars.</summary>
public static class TopBarView
{
    /// <summary>The height of the bar's middle on the canvas.</summary>
    public const float Y = 862;

    private const float HEIGHT = 100;
    private const float ICON = 112;
    private const float FIGURE = 52;

    public static LevelText Level()
    {
        SceneObject pill = Pill("LevelPanel", 200).At(-410, Y);
        return pill.With(new LevelText { text = pill.Add(Ui.Label("", Styles.Lifted(FIGURE), 164, HEIGHT, Color.White)) });
    }

    public static TimerText Timer()
    {
        const float WIDTH = 290;
        SceneObject pill = Pill("TimerPanel", WIDTH).At(-118, Y);
        var highlight = new Plate(Palette.Orange) { Rim = Palette.Gold, RimWidth = 6, Glow = 12 };
        // Initializers run from top to bottom, so these lines also set the order of the children:
        // the highlight goes in first and lies beneath the icon and the digits.
        return pill.With(new TimerText
        {
            tutorBackImg = pill.Add(Ui.Image(highlight, WIDTH, HEIGHT).Hidden()),
            icon = pill.Add(Icon(Pictures.Clock, WIDTH)),
            text = pill.Add(Figure(WIDTH)),
            penaltyFX = pill.Add(Penalty()),
        });
    }

    public static StarsScoreText Stars()
    {
        const float WIDTH = 280;
        SceneObject pill = Pill("StarsPanel", WIDTH).At(210, Y);
        return pill.With(new StarsScoreText { icon = pill.Add(Icon(Pictures.Star, WIDTH)), starsText = pill.Add(Figure(WIDTH)) });
    }

    private static SceneObject Pill(string name, float width) =>
        Ui.Image(new Plate(Palette.Shade), width, HEIGHT).Named(name).Owner;

    /// <summary>
    /// The icon hangs over the pill's left end. For the timer, 40.32 - 145 puts its middle at about
    /// -105 and its left edge some 16 units outside the pill.
    /// </summary>
    private static SceneObject Icon(Sprite picture, float pillWidth) =>
        Ui.Image(picture, ICON).At(ICON * 0.36f - pillWidth / 2, 2).Owner;

    /// <summary>
    /// What the icon leaves free is the figure's width: 290 - 112 - 10 = 168 for the timer. Shifted
    /// right by about 38, the box starts just under 3 units past the icon, whatever the pill's
    /// width.
    /// </summary>
    private static GlowText Figure(float pillWidth)
    {
        float width = pillWidth - ICON - 10;
        SceneObject figure = Ui.Box("Figure", width, HEIGHT).At(ICON * 0.34f, 0);
        TextStyle glow = Styles.Heavy(FIGURE) with { Outline = Palette.Orange.WithAlpha(0.45f), OutlineWidth = 0.1f };
        return figure.With(new GlowText
        {
            mainText = figure.Add(Ui.Label("", Styles.Lifted(FIGURE), width, HEIGHT, Color.White)),
            glowText = figure.Add(Ui.Label("", glow, width, HEIGHT, Palette.Gold.Lighter(0.3f)).Hidden()),
        });
    }

    /// <summary>
    /// Stays hidden until it is played. Places are relative to the timer's middle: at the end the
    /// plate's upper edge is at -30, 20 units inside the pill, whose lower edge is at -50.
    /// </summary>
    private static PenaltyFx Penalty()
    {
        SceneObject penalty = new SceneObject("Penalty").Hidden();
        return penalty.With(new PenaltyFx
        {
            backImg = penalty.Add(Ui.Image(new Plate(Palette.Alert) { Rim = Color.White, RimWidth = 5 }, 140, 80)),
            text = penalty.Add(Ui.Label("", Styles.Heavy(56), 116, 80, Color.White)),

            // There is no room above the bar, so it rises from below into the timer.
            StartPos = new Vector2(38, -170),
            EndPos = new Vector2(38, -70),
            backImgStartColor = Color.White,
            backImgEndColor = Color.White.WithAlpha(0),
        });
    }
}
