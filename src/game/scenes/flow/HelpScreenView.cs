/*
 * Builds the help popup from top to bottom: a sample board, the rule's text, one row for each
 * topic and the OK button. Rule draws the board and Topic a row; Build places both by hand, so a
 * change of height in one means moving what lies below it.
 */
namespace Quibra.game.scenes;

/// <summary>The look of the help page: the rule in a picture, then the bombs and the three boosters.</summary>
public static class HelpScreenView
{
    public static HelpScreen Build()
    {
        var popup = new Popup("Help", "key_help_title", Palette.Blue, height: 1640);
        popup.Add(Rule().At(0, 590));
        popup.Add(Ui.Text("key_help_rule", Styles.Body(42), 760, 170).At(0, 368));

        (Sprite Icon, string Key)[] topics =
        [
            (Pictures.Bomb, "key_help_bomb"), (Pictures.Hint, "key_help_hint"),
            (Pictures.Shuffle, "key_help_shuffle"), (Pictures.Images, "key_help_images"),
        ];
        // Rows are 188 high at a pitch of 204, which leaves gaps of 16. Their centres run from 170
        // down to -442, so the last ends at -536, above the button's top at -593.
        foreach ((int i, (Sprite icon, string key)) in topics.Index())
            popup.Add(Topic(icon, key).At(0, 170 - 204 * i));

        return popup.With(new HelpScreen { okBtn = popup.Add(Ui.Button("key_help_ok", Palette.Green, height: 150).At(0, -668)) });
    }

    private static SceneObject Rule()
    {
        const float PITCH = 134, ROW_Y = -40, LINE_Y = 72;
        SceneObject board = Ui.Image(new Plate(Palette.SkyMiddle, 40), 760, 250).Named("Rule").Owner;
        // The path leaves the first melon at x -268, runs above the row at LINE_Y and comes down
        // on the second at x 134. Moving a melon in the row means changing these points and the
        // star columns.
        Vector2[] path = [new(-2 * PITCH, ROW_Y), new(-2 * PITCH, LINE_Y), new(PITCH, LINE_Y), new(PITCH, ROW_Y)];
        board.Add(new Polyline { Points = path, Width = 14, Edge = Palette.Gold });
        for (int column = -2; column <= 1; column++)
            board.Add(Ui.Image(Pictures.Star, 62).At(column * PITCH, LINE_Y));

        Picture[] row = [Pictures.Melon, Pictures.Fox, Pictures.Whale, Pictures.Melon, Pictures.Doughnut];
        foreach ((int i, Picture picture) in row.Index())
        {
            if (picture == Pictures.Melon)
                board.Add(Ui.Image(new Plate(Palette.Gold, 30) { Rim = Palette.Gold, Glow = 7 }, 136).At((i - 2) * PITCH, ROW_Y));
            board.Add(Ui.Tile(picture, 120).At((i - 2) * PITCH, ROW_Y));
        }
        return board;
    }

    /// <summary>
    /// One key serves two texts: key_help_bomb is the description and key_help_bomb_title the
    /// heading, so a new topic needs both.
    /// </summary>
    private static SceneObject Topic(Sprite icon, string key)
    {
        SceneObject row = Ui.Image(new Plate(Palette.Sand.WithAlpha(0.45f), 40), 760, 188).Named(key).Owner;
        row.Add(Ui.Tile(icon, 136).At(-286, 0));
        row.Add(Ui.Text($"{key}_title", Styles.Heavy(48) with { Align = TextAlign.Left }, 550, 62).At(85, 50));
        row.Add(Ui.Text(key, Styles.Body(37) with { Align = TextAlign.Left }, 550, 100, Palette.Ink.Lighter(0.15f)).At(85, -30));
        return row;
    }
}
