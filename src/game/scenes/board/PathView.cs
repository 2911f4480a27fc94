using Quibra.game.gameplay;

namespace Quibra.game.scenes;

/// <summary>The look of what appears along a path: the line with its badge and cross, and the stars.</summary>
public static class PathView
{
    private const float STAR = 118;

    public static LinesPool Lines() => new() { successLinePrefab = Line };

    public static StarsPool Stars() => new() { starPrefab = Star };

    /// <summary>Throws stars from the top bar; it belongs on the canvas of the rewards.</summary>
    public static FlyingObjectsEmitter Emitter() => new() { starTemplate = () => Ui.Image(Pictures.Star, 70).Owner };

    private static star Star() =>
        Ui.Image(Pictures.Star, STAR / star.SHOWN_SCALE).Named("Star").Lifted(BoardDepth.STAR).Owner.With(new star());

    private static SuccessLine Line()
    {
        var line = new SceneObject("Line") { Layer = BoardDepth.LINE };
        var disc = new Plate(Color.White) { Rim = Palette.Ink, RimWidth = 5 };
        var mark = new Glyph(GlyphKind.Cross, Palette.Alert) { Outline = Color.White };
        Image badge = line.Add(Ui.Image(disc, 100).Lifted(BoardDepth.BADGE).Hidden());

        // The badge takes the line's colour, so the number has a face of its own.
        badge.Owner.Add(Ui.Image(new Plate(Color.White), 68));
        Label number = badge.Owner.Add(Ui.Label("", Styles.Heavy(56), 80, 80));
        Image cross = line.Add(Ui.Image(mark, 150).Lifted(BoardDepth.BADGE).Hidden());
        return line.With(new SuccessLine
        {
            mLr = line.With(new Polyline { Edge = Palette.Gold.Lighter(0.2f) }),
            mWrongColor = Palette.Alert,
            wrongPoints = [badge.Owner.With(new WrongPointer { countText = number })],
            wrongIconTr = cross.Owner.With(new WrongIcon { mImg = cross }).Owner,
        });
    }
}
