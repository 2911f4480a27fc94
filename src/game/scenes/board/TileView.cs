namespace Quibra.game.scenes;

/// <summary>The look of a tile and of an empty place. Each is one pitch square, placed by its lower left corner.</summary>
public static class TileView
{
    private const float PITCH = GlobalGameData.CELL_SIZE;
    private const float FACE = 164;
    private const float LIP = 12;
    private const float RADIUS = 32;
    private const float BOMB = 104;

    public static cell Build()
    {
        // The whole place takes the tap, whatever size the face has been animated to.
        SceneObject place = Place("Tile");
        place.With(new Image { Color = Color.Clear, ReceivesPointer = true });
        SceneObject pressed = place.Add(new SceneObject("Pressed"));
        place.With(new ButtonAnim { targetTransform = pressed });

        SceneObject face = pressed.Add(Ui.Image(Slab.Tile(FACE), FACE).Named("Face").Lifted(BoardDepth.TILE)).Owner;
        SceneObject marker = face.Add(Marker()).Owner;
        Image fuse = face.Add(Fuse());
        return place.With(new cell
        {
            container = face,
            selectedGO = marker,
            img = face.Add(Ui.Image(null, 128).At(0, LIP / 2).Named("Picture").Lifted(BoardDepth.PICTURE)),
            bombObj = face.Add(Bomb(fuse)),
        });
    }

    public static SceneObject Hollow()
    {
        SceneObject place = Place("Hollow");
        place.Add(Ui.Image(new Plate(Palette.Hollow, RADIUS), FACE - 4));
        return place;
    }

    private static SceneObject Place(string name) => new(name) { Size = new Vector2(PITCH), Pivot = Vector2.Zero };

    private static cellSelectAnimator Marker()
    {
        var light = new Plate(Palette.Gold.Lighter(0.3f), RADIUS + 6)
        {
            Rim = Palette.Gold.Lighter(0.85f),
            RimWidth = 10,
            Glow = 12,
        };

        // It covers the face even at the smallest of its pulse.
        Image marker = Ui.Image(light, FACE / 0.9f).Named("Marker").Lifted(BoardDepth.SELECTION).Hidden();
        return marker.Owner.With(new cellSelectAnimator());
    }

    private static Image Fuse()
    {
        var heat = new Plate(Palette.Alert.WithAlpha(0.45f), RADIUS);
        Image fuse = Ui.Image(heat, FACE, FACE - LIP).At(0, LIP / 2).Named("Fuse").Lifted(BoardDepth.SELECTION).Hidden();
        fuse.FillShape = FillShape.Clock;

        // The bomb overlaps four places, so the whole face says which tile carries it, even before the fuse has burnt.
        var mark = new Plate(Palette.Alert.WithAlpha(0.2f), RADIUS) { Rim = Palette.Alert, RimWidth = 9 };
        fuse.Owner.Add(Ui.Image(mark, FACE, FACE - LIP).Named("Mark"));
        return fuse;
    }

    private static bomb Bomb(Image fuse)
    {
        SceneObject body = Ui.Image(Pictures.Bomb, BOMB).At(62, 66).Named("Bomb").Lifted(BoardDepth.BOMB).Hidden().Owner;
        Label seconds = body.Add(Ui.Label("", Styles.Outlined(56), BOMB * 0.8f, BOMB, Color.White).At(-8, -8));
        return body.With(new bomb { bombProgressImg = fuse, secondsText = seconds });
    }
}
