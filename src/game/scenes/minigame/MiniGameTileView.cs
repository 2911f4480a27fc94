/*
 * Builds the tiles for the board's slots and for the lose popup, and is the controller's template
 * for more. A tile is an unseen area with a hidden body inside, which holds the face, the back and
 * the picture. Burst makes a new object on each call, which plays its chime when it is shown.
 */
using Quibra.audio;
using static Quibra.game.MiniGameController;

namespace Quibra.game.scenes;

/// <summary>The look of a mini-game tile, of its empty place and of its going.</summary>
public static class MiniGameTileView
{
    /// <summary>
    /// The board's pitch rests on this: 154 + 8 = 162, so seven columns with margins take 6 * 162 +
    /// 154 + 40 = 1166, and the field is scaled down to fit 1020.
    /// </summary>
    public const float WIDTH = 154;

    private const float RADIUS = 32;
    private const float LIP = 14;

    public static Sprite Hollow { get; } = new Plate(Palette.Hollow.WithAlpha(0.14f), RADIUS);

    /// <summary>A tile without a card, hidden.</summary>
    public static MiniGameTile Build()
    {
        Image area = Ui.Image(null, WIDTH, TileHeight).Named("Tile");
        // The area is handed over as the raycast image and is not meant to be seen, so it has no
        // sprite and no colour.
        area.Color = Color.Clear;

        SceneObject body = area.Owner.Add(Ui.Group("Body").Hidden());
        body.Add(Ui.Image(new Slab(Palette.Cream, RADIUS, LIP), WIDTH, TileHeight));
        // Left to itself, the lip would be a darker shade of the lightened face; this one is taken
        // from the plain purple.
        var back = new Slab(Palette.Purple.Lighter(0.25f), RADIUS, LIP) { LipColor = Palette.Purple.Darker(0.2f) };
        return area.Owner.With(new MiniGameTile
        {
            _raycastImage = area,
            _container = body,
            _back = body.Add(Ui.Image(back, WIDTH, TileHeight).Named("Back")).Owner,
            _tileImage = body.Add(Ui.Image(null, 120).At(0, LIP / 2).Named("Picture")),
        });
    }

    /// <summary>Sparkles and a chime.</summary>
    public static SceneObject Burst() => new SceneObject("Burst") { Layer = BoardDepth.BADGE }
        .With(new Particles
        {
            Sprites = [Pictures.Sparkles, new Plate(Color.White), new Plate(Palette.Gold)],
            ParticleSize = 44,
            Burst = 12,
            Speed = 420,
            Lifetime = 0.6f,
            Gravity = 300,
            DestroysItsObject = true,
        })
        .Owner.WhenShown(() => SoundsController.PlaySound(SoundTypes.SuccessPair));
}
