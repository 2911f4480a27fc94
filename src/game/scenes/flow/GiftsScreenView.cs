/*
 * Builds the daily gifts popup and hands its parts to the GiftsScreen on its root. Build makes the
 * window first; the screen's initializer then adds the three boxes and both buttons before With
 * attaches the screen. Box stacks a closed face, a check mark, an opened face and a reward in one
 * slot and hides none of them here, but passes them to GiftsScreenGiftBtn.
 */
using Quibra.ui;

namespace Quibra.game.scenes;

/// <summary>The look of the daily gifts: three boxes, and a take button on the window's lower edge.</summary>
public static class GiftsScreenView
{
    public static GiftsScreen Build()
    {
        var popup = new Popup("Gifts", "key_gifts_title", Palette.Alert, height: 840);
        popup.AddText("key_gifts_descr", y: 245, height: 130);
        popup.Add(Ui.Text("key_gifts_more", Styles.Body(40), Popup.INNER_WIDTH, 110, Palette.SoftInk).At(0, -240));
        // The window's lower edge is at -420, so the take button, 160 high and centred at -410,
        // straddles it. Boxes 232 wide at a pitch of 256 leave gaps of 24.
        return popup.With(new GiftsScreen
        {
            giftBtns = [popup.Add(Box().At(-256, -5)), popup.Add(Box().At(0, -5)), popup.Add(Box().At(256, -5))],
            closeBtn = popup.AddCloseButton(),
            backBtn = popup.Add(Ui.Button("key_take", Palette.Green, 520).At(0, -410)),
        });
    }

    private static GiftsScreenGiftBtn Box()
    {
        const float WIDTH = 232, HEIGHT = 310;
        Image well = Ui.Image(new Plate(Palette.Sand, 48), WIDTH, HEIGHT).Named("GiftBox");
        SceneObject box = well.Owner;

        SceneObject closed = box.Add(Ui.Image(new Slab(Palette.Blue, 48, 16), WIDTH, HEIGHT)).Owner;
        closed.Add(Ui.Image(Pictures.Gift, 184).At(0, 10));
        SceneObject used = box.Add(Ui.Image(new Glyph(GlyphKind.Check, Palette.Green), 130)).Owner;

        // The box's button is locked while it is open; as a sibling, the reward is not drawn dull with it.
        SceneObject slot = Ui.Box("Gift", WIDTH, HEIGHT);
        slot.Add(box);
        SceneObject opened = slot.Add(Ui.Image(new Slab(Palette.Gold, 48, 16), WIDTH, HEIGHT)).Owner;
        opened.Add(Ui.Image(new RaysShape(Color.White), WIDTH).At(0, 44)).Owner.With(new RotatedElement());
        opened.Add(ChestView.Sparkles(burst: 10, speed: 360));
        // The reward grows from scale 0 whenever it is shown, not just the first time.
        SceneObject reward = slot.Add(Ui.Group("Reward").PoppingIn());

        // The ad badge, 84 wide at (86, 128), overhangs the upper right corner of the box by 12
        // and 15.
        return slot.With(new GiftsScreenGiftBtn
        {
            btn = Ui.Pressable(well),
            closedGO = closed,
            openedGO = opened,
            disabledGO = used,
            adsIconGO = box.Add(Ui.AdBadge(84).At(86, 128)).Owner,
            rewardIconAndTextGO = reward,
            RewardIconImg = reward.Add(Ui.Image(TokenShape.Hint, 150).At(0, 44)),
            rewardCountText = reward.Add(Ui.Label("", Styles.Outlined(68), 180, 86, Color.White).At(0, -84)),
            HintSprite = TokenShape.Hint,
            ShuffleSprite = TokenShape.Shuffle,
            ImagesetSprite = TokenShape.Images,
        });
    }
}
