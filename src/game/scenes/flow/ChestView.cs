/*
 * Supplies the parts of the chest reward: the progress bar, the button for a free chest, and the
 * overlay in which the chest opens. Overlay only lays the pieces out and hands them, with their
 * start and end places, to a FinishScreenRewardAnim. Bar and Overlay share CHEST_X and the chest's
 * visible size, so that the flying chest seems to leave the bar; the caller must therefore pass
 * Overlay the same height at which it placed the bar. Within the overlay, the order of adding
 * decides what covers what.
 */
namespace Quibra.game.scenes;

/// <summary>The chest's bar, its ad button and its opening, for every popup that follows a win.</summary>
public static class ChestView
{
    private const float CHEST_SIZE = 200;
    private const float CHEST_X = 285;
    private const float BUTTONS_Y = -470;
    private const float BUTTONS_X = 250;
    private const float COUNTERS_X = 330;
    private const float COUNTERS_HIDDEN_Y = 320;
    private const float COUNTERS_SHOWN_Y = -220;

    /// <summary>A bar as wide as a popup's contents, with the chest at its end.</summary>
    public static FinishScreenProgressBar Bar()
    {
        // The bar runs from -355 to 235 and the chest from 203 to 367, so the chest covers the
        // bar's last 32 units.
        SceneObject row = Ui.Box("ChestBar", Popup.INNER_WIDTH, 150);
        Slider bar = row.Add(Ui.Bar(590, 64, Palette.Sand).At(-60, 0));
        row.Add(Ui.Image(new ChestShape(IsOpen: false), 164).At(CHEST_X, 4));
        return row.With(new FinishScreenProgressBar { progressBar = bar });
    }

    public static Button FreeChestButton() => Ui.AdButton("key_finishscreen_free_chest", width: 640, height: 132);

    /// <summary>Goes on a popup's root. The chest sets out from the end of a bar at <paramref name="barY"/>.</summary>
    public static FinishScreenRewardAnim Overlay(float barY)
    {
        SceneObject root = Ui.Canvas(Layers.Rewards).Named("Chest").Hidden().Owner;
        Image backdrop = root.Add(Ui.Backdrop());
        CanvasGroup content = root.Add(Ui.Group("Content").With(new CanvasGroup()));
        // All that follows goes under this one group, so a single CanvasGroup can fade the whole
        // content apart from the backdrop.
        SceneObject stage = content.Owner;

        // The backdrop alone would let the cream window show through.
        Image veil = stage.Add(Ui.Backdrop());
        veil.Color = Palette.Purple.Darker(0.45f);
        veil.Owner.Playing(sequence =>
        {
            // Cleared inside the callback, so each run of it starts from a transparent veil and
            // not from the opaque one that an earlier fade left.
            veil.Alpha = 0;
            sequence.Append(veil.FadeTo(1, 0.6f));
        });

        Image shine = stage.Add(Ui.Image(new RaysShape(Palette.Gold.Lighter(0.55f)), 1060).At(0, 130));
        shine.Owner.With(new RotatedElement());
        SceneObject sparkles = stage.Add(Sparkles(burst: 24, perSecond: 10).At(0, 130));
        // CHEST_SIZE scaled by 0.82 is 164, the size of the chest in Bar, so the one can take over
        // from the other unnoticed. The open chest is a separate image, 480 wide.
        SceneObject closed = stage.Add(Ui.Image(new ChestShape(IsOpen: false), CHEST_SIZE).At(CHEST_X, barY).Scaled(0.82f)).Owner;
        SceneObject opened = stage.Add(Ui.Image(new ChestShape(IsOpen: true), CHEST_SIZE * 2.4f).At(1, 17)).Owner;
        Image reward = stage.Add(Ui.Image(TokenShape.Hint, 230).At(0, 400));
        Label amount = stage.Add(Ui.Label("", Styles.Outlined(116), 220, 150, Color.White).At(245, 400));
        reward.Owner.PoppingIn();
        amount.Owner.PoppingIn(0.1f);

        // Built at its end place. The two buttons are 470 wide and centred at -250 and 250, which
        // leaves 30 units between them; at its start place of 0 this one would reach to 235 and
        // overlap its neighbour, which begins at 15.
        Button twice = stage.Add(Ui.AdButton("key_chest_double", width: 470).At(-BUTTONS_X, BUTTONS_Y));
        twice.Owner.With(new NoInternetBtnHelper());

        // The counters hang from the window's edge and not the canvas's, so that they wait out of sight in a tall window too.
        SceneObject counters = stage.Add(new SceneObject("WindowEdge") { Fit = Fit.Window });

        // The counters' places are measured from the middle of the window's top edge. Hidden, a
        // panel's lower edge is 320 - 58 = 262 units above that edge; shown, its middle is 220
        // below it. With 280-wide panels 330 apart, 50 units stay free between them.
        return root.With(new FinishScreenRewardAnim
        {
            backgroundImg = backdrop,
            fadeContainer = content,
            shineImg = shine,
            shineParticlesGO = sparkles,
            closedChestIconRT = closed,
            openedChestIconRT = opened,
            rewardIconImg = reward,
            rewardCountText = amount,
            hintIcon = TokenShape.Hint,
            shuffleIcon = TokenShape.Shuffle,
            imagesIcon = TokenShape.Images,
            hintCountPanel = counters.Add(Counter(TokenShape.Hint,
                (count, icon) => new RewardAnimHintCounterPanel { countText = count, IconGO = icon })),
            shuffleCountPanel = counters.Add(Counter(TokenShape.Shuffle,
                (count, icon) => new RewardAnimShuffleCounterPanel { countText = count, IconGO = icon })),
            imagesCountPanel = counters.Add(Counter(TokenShape.Images,
                (count, icon) => new RewardAnimImagesCounterPanel { countText = count, IconGO = icon })),
            hintCountPanelStartPos = new(-COUNTERS_X, COUNTERS_HIDDEN_Y),
            shuffleCountPanelStartPos = new(0, COUNTERS_HIDDEN_Y),
            imagesCountPanelStartPos = new(COUNTERS_X, COUNTERS_HIDDEN_Y),
            hintCountPanelFinalPos = new(-COUNTERS_X, COUNTERS_SHOWN_Y),
            shuffleCountPanelFinalPos = new(0, COUNTERS_SHOWN_Y),
            imagesCountPanelFinalPos = new(COUNTERS_X, COUNTERS_SHOWN_Y),
            DoubleRewardBtn = twice,
            GetRewardBtn = stage.Add(Ui.Button("key_take", Palette.Green, width: 470).At(BUTTONS_X, BUTTONS_Y)),
            doubleRewardBtnStartPos = new(0, BUTTONS_Y),
            doubleRewardBtnEndPos = new(-BUTTONS_X, BUTTONS_Y),
            getRewardBtnStartPos = new(BUTTONS_X, BUTTONS_Y),
        });
    }

    /// <summary>Stars and sparkles that fly out whenever the object is shown.</summary>
    public static SceneObject Sparkles(int burst, float perSecond = 0, float speed = 620) =>
        new SceneObject("Sparkles").With(new Particles
        {
            Sprites = [Pictures.Star, Pictures.Sparkles],
            ParticleSize = 96,
            Burst = burst,
            PerSecond = perSecond,
            Speed = speed,
            Lifetime = 1.2f,
            Gravity = 220,
        }).Owner;

    /// <summary>
    /// Builds the same panel for each token and leaves the component to the delegate, because the
    /// fields to fill belong to the caller's type T. It sets the anchor but no position; that comes
    /// from the start and final places given to the reward animation.
    /// </summary>
    private static T Counter<T>(Sprite token, Func<Label, SceneObject, T> behaviour) where T : Component
    {
        SceneObject panel = Ui.Image(new Plate(Palette.Night.WithAlpha(0.45f), 40), 280, 116).Named("Counter").Owner;
        panel.Anchor = new Vector2(0.5f, 1);
        SceneObject icon = panel.Add(Ui.Image(token, 124).At(-82, 0)).Owner;
        return panel.With(behaviour(panel.Add(Ui.Label("", Styles.Lifted(66), 130, 90, Color.White).At(56, 0)), icon));
    }
}
