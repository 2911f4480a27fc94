/*
 * Draws each tutorial board as rows of letters and turns it into stage data. Stage gives every
 * letter a grid position, gets its picture number from Picture and joins the corners into the
 * path. Columns count from 1 at the left and rows from 1 at the bottom, and the corners use the
 * same coordinates.
 */
using static Quibra.game.TutorialGamePlayCustom_StageData;

namespace Quibra.game.scenes;

/// <summary>The three boards of the scripted level, drawn with a letter for a picture and stars for the pair to watch.</summary>
public static class FirstLevelStages
{
    /// <summary>Fruit and vegetables.</summary>
    public const int PACK = 0;

    private const int STRAWBERRY = 7;

    /// <summary>
    /// Four columns by five rows. Stage counts down from Size.y, so a sixth row would land at y =
    /// 0, below the board.
    /// </summary>
    public static readonly GridPoint Size = new(4, 5);

    public static IReadOnlyList<TutorialGamePlayCustom_StageData> All =>
    [
        Stage("key_tutor_step_pair", "key_tutor_next", corners: [new(1, 3), new(4, 3)],
            ".gl.",
            "bcab",
            "*..*",
            "lagc",
            ".mm."),
        Stage("key_tutor_step_path", "key_tutor_next", corners: [new(1, 4), new(1, 6), new(4, 6), new(4, 4)],
            ".gl.",
            "*ca*",
            "bmgc",
            "labm",
            ".uu."),
        Stage("key_tutor_step_too_long", "key_tutor_play", corners: [new(2, 3), new(2, 5), new(4, 5), new(4, 1), new(1, 1)],
            "g...",
            "l.b.",
            "c*g.",
            "blc.",
            "*..."),
    ];

    /// <summary>
    /// A dot has no entry here and would throw; Stage filters dots out before it asks.
    /// </summary>
    private static int Picture(char letter) => letter switch
    {
        '*' => STRAWBERRY,
        'a' => 17, // avocado
        'b' => 18, // broccoli
        'c' => 23, // carrot
        'g' => 6, // grapes
        'l' => 3, // lemon
        'm' => 14, // coconut
        'u' => 8, // blueberries
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "No picture has this letter."),
    };

    /// <param name="corners">Begins at the star that comes first in reading order.</param>
    private static TutorialGamePlayCustom_StageData Stage(string textKey, string buttonKey, GridPoint[] corners,
        params string[] rows)
    {
        (char Letter, int X, int Y)[] places =
            [.. rows.SelectMany((row, down) => row.Select((letter, across) => (letter, across + 1, Size.y - down)))];
        // In the first board the third row has stars at both ends: y = 5 - 2 = 3 and x = 1 and 4,
        // which matches its corners. A dot gets a background cell but no picture. Corners may
        // leave the board, as y = 6 does in the second.
        return new TutorialGamePlayCustom_StageData
        {
            DescriptionTextKey = textKey,
            BtnTextKey = buttonKey,
            SelectedPairsID = STRAWBERRY,
            AllLinePoints = GridPoint.Along(corners),
            CellsData = [.. from at in places where at.Letter != '.' select new CellData(Picture(at.Letter), at.X, at.Y)],
            CellsBgData = [.. from at in places select new CellData(0, at.X, at.Y)],
        };
    }
}
