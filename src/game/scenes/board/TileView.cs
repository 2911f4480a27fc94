namespace Quibra.game.scenes;

/// <summary>The look of a tile and of an empty place. Each is one pitch square, placed by its lower left corner.</summary>
public static class TileView
{
    private const float PITCH = GlobalGameData.CELL_SIZE;
    private const float FACE = 164;
    private const float LIP = 12;
    private const float RADIUS = 32;
    private const float BOMB = 96;

    public static cell Build()
    {
        // The whole place takes the tap, whatever size the face has been animated to.
        SceneObject place = Place("Tile");
        place.With(new Image { Color = Color.Clear, ReceivesPointer = true });
        SceneObject pressed = place.Add(new SceneObject("Pressed"));
        place.With(new ButtonAnim { targetTransform = pressed });

        SceneObject face = pressed.Add(Ui.Image(Slab.Tile(FACE), FACE).Named("Face").Lifted(BoardDepth.TILE)).Owner;
        return place.With(new cell
        {
            container = face,
            hintLight = face.Add(HintLight()),
            selectedGO = face.Add(Marker()).Owner,
            img = face.Add(Ui.Image(null, 128).At(0, LIP / 2).Named("Picture").Lifted(BoardDepth.PICTURE)),
            bombMaker = Bomb,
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

    // The pulse alone is easily missed on a full board.
    private static SceneObject HintLight()
    {
        var light = new Plate(Palette.Green.Lighter(0.6f), RADIUS + 6) { Rim = Palette.Green, RimWidth = 12, Glow = 14 };
        return Ui.Image(light, FACE + 10).Named("HintLight").Lifted(BoardDepth.SELECTION).Hidden().Owner;
    }

    private static bomb Bomb(SceneObject face)
    {
        var heat = new Plate(Palette.Alert.WithAlpha(0.5f), RADIUS);
        Image fuse = Ui.Image(heat, FACE, FACE - LIP).At(0, LIP / 2).Named("Fuse").Lifted(BoardDepth.SELECTION).Hidden();
        face.Add(fuse).FillShape = FillShape.Clock;

        // The bomb overlaps four places, so the whole face says which tile carries it, even before the fuse has burnt.
        var pink = new Slab(Palette.Alert.Lighter(0.6f), RADIUS, LIP) { LipColor = Palette.Alert };
        fuse.Owner.Add(Ui.Image(pink, FACE).At(0, -LIP / 2).Named("Mark").Lifted(BoardDepth.TILE));

        // The seconds hang from the fuse and not from the bomb, so that they stand still while it throbs.
        var tag = new Plate(Palette.Alert.Darker(0.15f)) { Rim = Color.White, RimWidth = 6 };
        Label seconds = fuse.Owner.Add(Ui.Image(tag, 112, 66).At(0, -86).Named("Seconds").Lifted(BoardDepth.BADGE)).Owner
            .Add(Ui.Label("", Styles.Heavy(56), 92, 78, Color.White));

        Image body = face.Add(Ui.Image(Pictures.Bomb, BOMB).At(76, 78).Named("Bomb").Lifted(BoardDepth.BOMB).Hidden());
        return body.Owner.With(new bomb { bombProgressImg = fuse, secondsText = seconds });
    }
}
