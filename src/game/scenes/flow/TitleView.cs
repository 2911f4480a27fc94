/*
 * Builds two decorations for the start screen: Logo sets one tilted tile per letter, and
 * DriftingTiles scatters faint tokens that float without end.
 */
namespace Quibra.game.scenes;

/// <summary>The game's name in tiles, and the tiles that drift in the sky around it.</summary>
public static class TitleView
{
    public static SceneObject Logo()
    {
        const string NAME = "OLVANI";
        const float TILE = 152, PITCH = 156;
        Color[] inks = [Palette.Alert, Palette.Orange, Palette.Green, Palette.Blue, Palette.Purple, Palette.Alert];
        float[] tilts = [6, -4, 3, -6, 4, -5];

        SceneObject logo = Ui.Box("Logo", NAME.Length * PITCH, TILE).At(0, 400);
        for (int i = 0; i < NAME.Length; i++)
        {
            // The 2.5 centres six letters, from -390 to 390. A name of another length needs a new
            // offset, and inks and tilts need an entry for each letter.
            Image tile = logo.Add(Ui.Tile(null, TILE).At((i - 2.5f) * PITCH, i % 2 == 0 ? -14 : 14).Turned(tilts[i]));
            tile.Owner.Add(Ui.Label(NAME[i..(i + 1)], Styles.Heavy(116), 120, 140, inks[i]).At(0, 6));
        }
        return logo;
    }

    public static SceneObject DriftingTiles()
    {
        (Picture Picture, float X, float Y, float Tilt)[] tiles =
        [
            (Pictures.Melon, -410, 740, 14), (Pictures.Whale, 0, 800, -4), (Pictures.Fox, 390, 690, -12),
            (Pictures.Doughnut, -440, -20, -9), (Pictures.Rocket, 440, 140, 11),
        ];

        SceneObject sky = Ui.Group("DriftingTiles");
        foreach ((int i, var tile) in tiles.Index())
        {
            // The place must be set before Floating, which remembers the current position as its
            // rest. Alternating directions and durations from 2.6 to 4.4 seconds keep the tokens
            // out of step.
            Image token = sky.Add(Ui.Image(new TokenShape(tile.Picture), 134).At(tile.X, tile.Y).Turned(tile.Tilt));
            token.Alpha = 0.42f;
            token.Owner.Floating(rise: i % 2 == 0 ? 36 : -36, seconds: 2.6f + 0.45f * i);
        }
        return sky;
    }
}
