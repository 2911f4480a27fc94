/*
 * Pins down how a loosely typed configuration value is converted to bool, int or string, and when
 * the caller's default is returned instead. Each case is put as raw JSON under one key, parsed,
 * and read back through the same helper.
 */
using System.Globalization;
using Quibra.Utils;

namespace Quibra.Framework.Tests;

public class DictionaryUtilityTests
{
    [Theory]
    [InlineData("true", true)]
    [InlineData("\" TRUE \"", true)]
    [InlineData("\"-3\"", true)]
    [InlineData("\"0.5\"", true)]
    [InlineData("1", true)]
    [InlineData("\"false\"", false)]
    [InlineData("\"0.0\"", false)]
    [InlineData("0", false)]
    [InlineData("\"\"", null)]
    [InlineData("\"yes\"", null)]
    [InlineData("\"0,5\"", null)]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    public void A_boolean_is_a_word_or_a_number_and_otherwise_the_default_in_any_culture(string json, bool? expected)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German uses a comma as decimal separator, so parsing by the current culture would accept
        // "0,5", which has to be rejected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // Reading with both defaults tells a real result from a fallback: where null is
            // expected, the answer must follow the default.
            Assert.Equal((expected ?? true, expected ?? false), (Read(json, true), Read(json, false)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("\"15\"", 15)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("\"1.5\"", -1)]
    [InlineData("99999999999", -1)]
    [InlineData("null", -1)]
    [InlineData("[1]", -1)]
    public void An_integer_rounds_to_even_or_is_the_default(string json, int expected) => Assert.Equal(expected, Read(json, -1));

    /// <summary>
    /// For text a JSON null is a value and returns null, whereas bool and int fall back to the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5")]
    [InlineData("null", null)]
    [InlineData("[\"a\"]", "[\"a\"]")]
    public void Every_value_has_a_text(string json, string? expected) => Assert.Equal(expected, Read(json, "default"));

    /// <summary>
    /// The JSON goes in verbatim, so a case must bring its own quotes to be a string.
    /// </summary>
    private static T? Read<T>(string json, T fallback) =>
        DictionaryUtility.GetValue(TrelkObject.FromStandardJSONString($$"""{"key":{{json}} }"""), "key", fallback);
}
