/*
 * Checks the helpers in QXTools: text formatting, word forms, query parsing, screen measures,
 * rectangle and angle geometry, and pixel search. The text tests call pure functions with tables
 * of examples. The screen and rectangle tests need a fresh host, because their results depend on
 * its window size or scene.
 */
using System.Numerics;
using SkiaSharp;
using static qxtools.QXTools;

namespace Quibra.game.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// Without days, the hours run past 24: 1 day and 2 hours become 26. The worded form rounds
    /// minutes up, so 121 seconds give 3. The price helper takes the currency sign and its side
    /// from the sample price.
    /// </summary>
    [Fact]
    public void Times_and_numbers_are_formatted() => Assert.All(
        new (string Expected, string Actual)[]
        {
            ("26:03:04", FormatTimeSpan(new TimeSpan(1, 2, 3, 4), withoutDays: true)),
            ("01:02:03:04", FormatSecsToTime(93784, withoutDays: false)),
            ("100:00:00", FormatTimeSpan(TimeSpan.FromHours(100), withoutDays: true)),
            ("\nMinutes: 3", FormatTimeSpanToText(TimeSpan.FromSeconds(121))),
            ("Days: 1\nMinutes: 0", FormatTimeSpanToText(TimeSpan.FromDays(1))),
            ("MCMXCIV", ToRoman(1994)),
            ("", ToRoman(0)),
            ("0", FormatIntWithBaseDelimeter(0)),
            ("-1 234 567", FormatIntWithBaseDelimeter(-1234567)),
            ("$5", FormatNumberWithCurrencyPrice(5, "$1,299.99")),
            ("5 €", FormatNumberWithCurrencyPrice(5, "0,99 €")),
            ("#", FormatNumberWithCurrencyPrice(0, "0.99")),
            ("[error]", GetCurrencySymbolFromPriceString("[error]")),
            ("""{"error":{"error_code":"a\"b"}}""", CreateErrorMsgForSMP("a\"b")),
        },
        text => Assert.Equal(text.Expected, text.Actual));

    /// <summary>
    /// Forms 1 and 2 follow the last digit, as in 21 and 24, but 11 and 14 take form 3. The sign is
    /// ignored, so -3 counts as 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 21, 111 })]
    [InlineData(2, new[] { 2, 24, 112, -3 })]
    [InlineData(3, new[] { 0, 5, 11, 14, 19, 20 })]
    public void A_count_chooses_its_words_form(int form, int[] counts) =>
        Assert.All(counts, count => Assert.Equal(form, GetDeclensionForAllDigit(count)));

    /// <summary>
    /// Only the part after the first question mark is read. Pieces without an equals sign are
    /// dropped, an empty value is kept, and the first of two equal keys wins.
    /// </summary>
    [Theory]
    [InlineData("page?a=1&odd&b=&a=2&&c=x?y", "a:1 b: c:x?y")]
    [InlineData("a=1", "")]
    public void Odd_pieces_of_a_query_are_skipped(string address, string pairs) =>
        Assert.Equal(pairs, string.Join(' ', GenerateDictionaryFromString(address).Select(pair => $"{pair.Key}:{pair.Value}")));

    [Fact]
    public void The_screen_is_classified_once_and_divided_by_its_present_shape() => Fresh.Host(host =>
    {
        host.Resize(1080, 2340);
        Assert.Equal((RatioTypes.RATIO_19_5_X_9, 2.17), (GetCurRatio(), GetCurRatioDouble()));

        host.Resize(1920, 1080);
        // The ratio type found at the first call is remembered, so the resize does not alter it.
        Assert.Equal(RatioTypes.RATIO_19_5_X_9, GetCurRatio());
        Assert.Equal(new GameSizeSettings(5, 1, 1920, 0, false), GetGameSizeSettings(17));

        host.Resize(2000, 1000);
        // On this wider screen the game gets 1650 of 2000 pixels, which is 0.825, and 350 are left
        // over.
        Assert.Equal(new GameSizeSettings(5, 0.825f, 1650, 350, true), GetGameSizeSettings(16.5f));
    });

    [Fact]
    public void Rectangles_overlap_when_a_corner_is_strictly_inside() => Fresh.Host(host =>
    {
        host.Resize(1080, 1920);
        SceneObject Square(float x, float side) =>
            Scenes.Root.Add(new SceneObject("") { Position = new(x, 0), Size = new(side) });

        // Squares are centred on their position, and the second one's corners are tested against
        // the first. The second spans 48 to 144 here, so 48 falls within -96 to 96. In the next
        // case it starts at 96 and only touches. In the last its corners lie outside, although it
        // covers the first.
        Assert.True(UIRectContainsUIRect(Square(0, 192), Square(96, 96)));
        Assert.False(UIRectContainsUIRect(Square(0, 192), Square(144, 96)));
        Assert.False(UIRectContainsUIRect(Square(0, 96), Square(0, 192)));
        // The angle is measured at the middle argument.
        Assert.Equal(135, GetAngleWith3Points(new(2, 1), Vector2.One, new(0, 2)), precision: 3);
    });

    [Fact]
    public void Visible_pixels_are_found_from_the_bottom_left_and_recoloured()
    {
        using var texture = new SKBitmap(4, 5);
        texture.Erase(SKColors.Empty);
        // With no visible pixel the answer is the size of the bitmap.
        Assert.Equal(new Vector2(4, 5), GetFirstTopPixelCoords(texture));

        texture.SetPixel(2, 4, SKColors.Blue);
        texture.SetPixel(0, 1, SKColors.Green);
        using SKBitmap silhouette = ReplaceNonAlphaPixelsByColor(texture, SKColors.Red);

        // Rows count from the bottom here, so row 1 of 5 becomes 3. The 2 comes from the blue
        // pixel and the 3 from the green one.
        Assert.Equal(new Vector2(2, 3), GetFirstTopPixelCoords(silhouette));
        Assert.Equal([SKColors.Red, SKColors.Red], silhouette.Pixels.Where(pixel => pixel.Alpha > 0));
    }
}
