/*
 * Assembles the overlay from parts that all start hidden and hands them to one TutorialGameUI,
 * together with the level's own booster buttons and the offsets for the arrow and the card.
 * Nothing is shown or moved here. The offsets for the booster cards are worked out from where the
 * boosters stand, so the level has to be laid out before Build runs.
 */
using Quibra.game.gameplay;

namespace Quibra.game.scenes;

/// <summary>The overlay that introduces a booster or the bomb: a fader, a light, a card, an arrow and a button.</summary>
public static class OverlayView
{
    private const float CARD_WIDTH = 860;
    private const float CARD_HEIGHT = 280;

    private static readonly Vector2 s_ArrowAboveBooster = new(0, 104);

    public static TutorialGameUI Build(LevelView level)
    {
        SceneObject overlay = Ui.Group("TutorialOverlay");
        // The initialiser runs in written order, so the fader becomes the first child and the
        // button the last. Keep the fader ahead of the parts that it must lie behind.
        return overlay.With(new TutorialGameUI
        {
            FaderImg = overlay.Add(Ui.Backdrop(alpha: 0).Hidden()),
            spotlight = overlay.Add(Spotlight().Hidden()),
            infoText = overlay.Add(Card().Hidden()),
            arrow = overlay.Add(Arrow().Hidden()),
            continueBtn = overlay.Add(ContinueButton().Hidden()),
            boosterBtnHint = level.Hint.btn,
            boosterBtnShuffle = level.Shuffle.btn,
            boosterBtnImages = level.Images.btn,
            shiftAddons = new TutorialGameUI.ShiftAddons
            {
                ShiftAddonArrowForHint = s_ArrowAboveBooster,
                ShiftAddonArrowForShuffle = s_ArrowAboveBooster,
                ShiftAddonArrowForImages = s_ArrowAboveBooster,
                ShiftAddonArrowForBomb = new Vector2(0, -120),
                ShiftAddonInfoForHint = CentredAbove(level.Hint),
                ShiftAddonInfoForShuffle = CentredAbove(level.Shuffle),
                ShiftAddonInfoForImages = CentredAbove(level.Images),
                ShiftAddonInfoForBomb = new Vector2(0, -500),
            },
        });
    }

    /// <summary>
    /// Cancels the booster's own horizontal offset: one at x = 300 gives -300, and the two add up
    /// to 0, the middle. The position is read once, so a booster moved later keeps the old shift.
    /// </summary>
    private static Vector2 CentredAbove(BoosterBaseBtn booster) => new(-booster.Owner.Position.X, 490);

    private static TutorSpotlight Spotlight() =>
        Ui.Image(new RaysShape(Palette.Gold.Lighter(0.4f)), 560).Named("Spotlight").Owner.With(new TutorSpotlight());

    private static TutorInfoText Card()
    {
        SceneObject card = Ui.Image(Slab.Panel, CARD_WIDTH, CARD_HEIGHT).Named("Card").Owner;
        // The label is 750 by 210 on a card of 860 by 280. Raised by 10, it leaves 55 at each
        // side, 25 above and 45 below.
        Label text = card.Add(Ui.Text("", Styles.Body(56), CARD_WIDTH - 110, CARD_HEIGHT - 70).At(0, 10));
        return card.With(new TutorInfoText { mInfoText = text });
    }

    private static TutorArrow Arrow()
    {
        var arrow = new SceneObject("Arrow");
        SceneObject sign = arrow.Add(Ui.Image(new Glyph(GlyphKind.ArrowUp, Palette.Gold) { Outline = Color.White }, 160)).Owner;
        // The pivot is at the middle of the top edge, where the upward arrow has its tip, so
        // turning or scaling the sign leaves the tip in place.
        sign.Pivot = new Vector2(0.5f, 1);
        return arrow.With(new TutorArrow { imgRt = sign });
    }

    // The holder pops in and the button inside reacts to the press, so the two never fight over one scale.
    private static TutorContinueBtn ContinueButton()
    {
        var holder = new SceneObject("Continue");
        return holder.With(new TutorContinueBtn { mBtn = holder.Add(Ui.Button("key_help_ok", Palette.Green, 480, 150)) });
    }
}
