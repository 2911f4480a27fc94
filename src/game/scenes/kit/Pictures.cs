/*
 * Holds one shared instance of each picture, which the screen builders pass to tiles, buttons and
 * images. Most are Picture objects made from a code point string; the last two are drawn by
 * shapes. Code may compare against these fields, as the help page does to find its melons, so use
 * the field rather than making a second Picture.
 */
namespace Quibra.game.scenes;

/// <summary>The screens' pictures. The build ships exactly the code points that are quoted here and in the packs.</summary>
public static class Pictures
{
    public static readonly Picture Antenna = new("1f4f6");
    public static readonly Picture Clock = new("23f0");
    public static readonly Picture Cloud = new("2601-fe0f");
    public static readonly Picture Computer = new("1f4bb");
    public static readonly Picture Doughnut = new("1f369");
    public static readonly Picture Fox = new("1f98a");
    public static readonly Picture Disk = new("1f4be");
    public static readonly Picture Gear = new("2699-fe0f");
    public static readonly Picture Gift = new("1f381");
    public static readonly Picture Hand = new("1f446");
    public static readonly Picture Hint = new("1f4a1");
    public static readonly Picture Images = new("1f3a8");
    public static readonly Picture Key = new("1f511");
    public static readonly Picture Melon = new("1f349");
    public static readonly Picture Music = new("1f3b5");
    public static readonly Picture Puzzle = new("1f9e9");
    public static readonly Picture Question = new("2753");
    public static readonly Picture Rocket = new("1f680");
    public static readonly Picture Shield = new("1f6e1-fe0f");
    public static readonly Picture Signal = new("1f4e1");
    public static readonly Picture Sound = new("1f50a");
    public static readonly Picture Sparkles = new("2728");
    public static readonly Picture Star = new("2b50");
    public static readonly Picture Television = new("1f4fa");
    public static readonly Picture Vibration = new("1f4f3");
    public static readonly Picture Whale = new("1f433");

    /// <summary>
    /// These two have no code point and are typed as Sprite, so they fit wherever a Sprite is
    /// taken, like the help topics, but not in a Picture array like the help page's sample row.
    /// </summary>
    public static readonly Sprite Bomb = new BombShape();
    public static readonly Sprite Shuffle = new Glyph(GlyphKind.Shuffle, Palette.Purple);
}
