/*
 * Pins down both JSON paths. JSONDecoder is the project's own reader, with a strict and a lenient
 * mode, and is reached directly or through TrelkObject.FromJSONString; ToJSONString is its writer.
 * StandardJson and the methods with Standard in their names follow System.Text.Json and give other
 * number types. Exact results and error texts are checked by tables of cases, and messages
 * generated by Samples.AnyMessage check that the readers and writers agree with each other.
 */
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using CsCheck;

namespace Quibra.Trelk.Tests.Wire;

public class JsonTests
{
    /// <summary>
    /// A whole number becomes an int if it fits, then a long, and past long.MaxValue a float; a
    /// point or an exponent gives a float even for 1.0. An unknown escape such as \q gives the
    /// letter itself, comments are skipped, and reading stops at a NUL even in strict mode.
    /// </summary>
    [Theory]
    [InlineData("-0", 0)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("-9223372036854775807", -long.MaxValue)]
    [InlineData("9223372036854775808", 9223372036854775808f)]
    [InlineData("1.0", 1f)]
    [InlineData("0.1", 0.1f)]
    [InlineData("1E+2", 100f)]
    [InlineData("""  "\u0041\"\\\/\n\r\t\b\q" """, "A\"\\/\n\r\t\bq")]
    [InlineData("/***/ // line\n/*/ */true// end", true)]
    [InlineData("7\0 ignored", 7)]
    [InlineData("null", null)]
    public void A_value_is_read_as_its_exact_kind(string json, object? expected) =>
        Assert.Equal(expected, new JSONDecoder(json, strict: true).value);

    /// <summary>
    /// Each row runs in both modes. Lenient reading drops stray commas and ignores what follows the
    /// value. Hex is read as 32 bits, so 0xFFFFFFFF wraps to -1, and NaN is written back as null.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,}""", "Expecting string but found }", """{"a":1}""")]
    [InlineData("[1,]", "Unexpected ]", "[1]")]
    [InlineData("{,}", "Expecting string but found ,", "{}")]
    [InlineData("[,]", "Unexpected ,", "[]")]
    [InlineData("{}x", "Unexpected x encountered", "{}")]
    [InlineData("{}[]", "Unexpected characters left in input stream!", "{}")]
    [InlineData("[0x1F,0xFFFFFFFF]", "Unexpected x encountered", "[31,-1]")]
    [InlineData("[NaN,NAN]", "Unexpected NaN", "[null,null]")]
    public void Only_the_lenient_mode_accepts(string json, string strictError, string lenientResult)
    {
        AssertFails(json, strict: true, strictError);
        Assert.Equal(lenientResult, TrelkObject.ConvertToJSONString(new JSONDecoder(json, strict: false).value));
    }

    /// <summary>
    /// These fail even in lenient mode. For example, 1e39 is beyond the largest float, about
    /// 3.4e38, so it turns into infinity and is refused.
    /// </summary>
    [Theory]
    [InlineData("", "Unexpected end of input")]
    [InlineData("""{"a":[1""", "Unexpected end of input")]
    [InlineData("""{"a" null}""", "Expecting : but found ")]
    [InlineData("""{"a":1 "b"}""", "Expecting } or , but found b")]
    [InlineData("[1 2]", "Expecting ] or , but found 2")]
    [InlineData("{,1}", "Leading commas are not supported.  Expecting '}' but found 1")]
    [InlineData("[,1]", "Leading commas are not supported. Expecting ']' but found 1")]
    [InlineData("tru", "Expecting 'true' but found tru")]
    [InlineData("Nope", "Expecting 'nan' but found Nop")]
    [InlineData("01", "A digit cannot immediately follow 0")]
    [InlineData("1.", "Expecting a digit")]
    [InlineData("-a", "Expecting a digit")]
    [InlineData("1e", "Scientific notation number needs exponent value")]
    [InlineData("1e39", "Number Infinity is not valid!")]
    [InlineData("0xg", "Number in hex format require at least one hex digit after \"0x\"")]
    [InlineData("\"abc\\", "Unterminated string literal")]
    [InlineData("\"\\u00g0\"", " Excepted a hex digit, but found: g")]
    [InlineData("/*/", "Multi-line comment not closed")]
    [InlineData("/1", "Unexpected \"1\" encountered (expecting '/' or '*' )")]
    public void Malformed_text_says_what_is_wrong(string json, string error) => AssertFails(json, strict: false, error);

    /// <summary>
    /// Parse errors quote the text near the fault, so secrets have to be masked in text that no
    /// parser could take apart: here one string is never closed, and one colon is missing.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"token":"secret""")]
    [InlineData("""{"password" "secret"}""")]
    public void A_parse_error_quotes_no_secret(string json) =>
        Assert.DoesNotContain("secret", Assert.Throws<FormatException>(() => TrelkObject.FromJSONString(json)).Message);

    [Fact]
    public void Nesting_is_limited_in_both_readers()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        // The limit itself is still allowed. The far deeper text must end in an ordinary
        // exception, because a stack overflow could not be caught and would end the process.
        Assert.NotNull(new JSONDecoder(Nested(WireLimits.MAX_DEPTH), strict: true).value);
        AssertFails(Nested(100_000), strict: true, "Nesting is too deep");
        Assert.ThrowsAny<JsonException>(() => TrelkObject.FromStandardJSONString(Nested(100_000)));
    }

    [Fact]
    public void The_top_level_must_be_an_object_or_null()
    {
        Assert.Null(TrelkObject.FromJSONString("null"));
        // Valid JSON of the wrong shape gives InvalidCastException, not the FormatException of
        // malformed text, so callers meet two kinds of error.
        Assert.Throws<InvalidCastException>(() => TrelkObject.FromJSONString("[1]"));
    }

    [Fact]
    public void The_writer_gives_valid_json_for_every_kind()
    {
        // Covers the special cases of the writer: the key "params" comes out as "param" at both
        // levels, a char becomes a string, numbers that are not finite and dates become null, and
        // keys that are not strings are turned into text.
        var message = new TrelkObject
        {
            ["params"] = new TrelkObjectTests.Record(new() { ["params"] = 'c' }),
            ["k\"\n"] = "\\\u0001",
            ["numbers"] = new object[] { 1e20, 1.5m, float.NaN, double.NegativeInfinity, ulong.MaxValue, new byte[] { 1, 2 } },
            ["other"] = new Dictionary<int, object> { [1] = DateTime.UnixEpoch },
        };

        Assert.Equal(
            """{"param":{"param":"c"},"k\"\n":"\\\u0001","numbers":[1e+20,1.5,null,null,18446744073709551615,[1,2]],""" +
            """ "other":{"1":null}}""".TrimStart(),
            message.ToJSONString());
    }

    [Fact]
    public void Any_message_survives_our_reader_and_the_standard_one() => Samples.AnyMessage.Sample(message =>
    {
        var json = message.ToJSONString();
        Assert.Equal(json, TrelkObject.FromJSONString(json)?.ToJSONString());
        // Passing through JsonNode shows that the text is valid for System.Text.Json and that its
        // rewritten form still reads as the same message. Texts are compared, not objects.
        Assert.Equal(json, TrelkObject.FromJSONString(JsonNode.Parse(json)?.ToJsonString() ?? "")?.ToJSONString());
        Assert.Equal(json, TrelkObject.FromStandardJSONString(json).ToJSONString());
    });

    [Fact]
    public void Standard_json_gives_plain_values_and_wraps_what_is_no_object()
    {
        var items = Assert.IsType<List<object?>>(TrelkObject.FromStandardJSONString("""[1,0.1,{"a":2}]""")["data"]);

        // Here whole numbers are long and fractions double, unlike the int and float of the
        // project's own reader.
        Assert.Equal([1L, 0.1], items[..2]);
        Assert.Equal(2L, Assert.IsType<TrelkObject>(items[2])["a"]);
        // A top-level value that is no object is put under "data", and null is treated the same
        // way, so the caller gets an object here too.
        Assert.Equal(["data"], TrelkObject.FromStandardJSONString("null").Keys);
    }

    [Fact]
    public void Standard_json_writes_every_kind_of_value_as_the_general_serializer_does()
    {
        // The serializer that reads every type by reflection, with the writer's options.
        var general = new JsonSerializerOptions
        {
            MaxDepth = 2 * WireLimits.MAX_DEPTH,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        var message = new TrelkObject
        {
            ["token"] = "secret",
            ["text"] = "<é'\"&+\u0001😀>",
            ["numbers"] = new object?[]
            {
                1, -2L, 3u, ulong.MaxValue, (short)-4, (ushort)5, (byte)6, (sbyte)-7, 0.1f, -0.0, 1e300, 7.25m, 'x', true, null,
                double.NaN, float.PositiveInfinity, double.NegativeInfinity,
            },
            ["bytes"] = new byte[] { 1, 255 },
            ["nested"] = new Dictionary<int, object?> { [1] = new Hashtable { ["password"] = 2 }, [2] = new List<int> { 3 } },
            ["record"] = new TrelkObjectTests.Record(new() { ["uid"] = 9, ["name"] = "Ann" }),
        };

        // The values of token, password and uid are masked at any depth shown here, while name is
        // kept. The line breaks serve only the layout and are removed before comparing.
        var expected = """
            {"token":"***","text":"<é'\"&+\u0001\uD83D\uDE00>",
            "numbers":[1,-2,3,18446744073709551615,-4,5,6,-7,0.1,-0,1E+300,7.25,"x",true,null,"NaN","Infinity","-Infinity"],
            "bytes":[1,255],"nested":{"1":{"password":"***"},"2":[3]},"record":{"uid":"***","name":"Ann"}}
            """.ReplaceLineEndings("");
        Assert.Equal(expected, message.ToStandardJSONString());
        // The literal above fixes the format for known values; this compares with the general
        // serializer run on a masked copy, and the generated messages below extend that check to
        // other shapes.
        Assert.Equal(JsonSerializer.Serialize(LogMask.Apply(message), general), message.ToStandardJSONString());
        Samples.AnyMessage.Sample(any =>
            Assert.Equal(JsonSerializer.Serialize(LogMask.Apply(any), general), any.ToStandardJSONString()));
    }

    [Fact]
    public void Standard_json_writes_any_plain_value_and_portable_text_only_what_a_standard_reader_reads_back()
    {
        var values = new Dictionary<string, object?>
        {
            ["day"] = DayOfWeek.Monday,
            ["at"] = new DateTime(2026, 12, 29, 6, 0, 0, DateTimeKind.Utc),
            ["version"] = new Version(1, 2),
            ["far"] = double.PositiveInfinity,
        };
        Assert.Equal("""{"day":1,"at":"2026-12-29T06:00:00Z","version":"1.2","far":"Infinity"}""", StandardJson.Write(values));

        object deep = new List<object>();
        // Wrapping an empty list 64 times gives 65 levels, one more than a System.Text.Json reader
        // accepts by default. Plain writing allows that, portable writing refuses it.
        for (int depth = 0; depth < 64; depth++)
            deep = new List<object> { deep };
        Assert.StartsWith("[[", StandardJson.Write(deep));
        Assert.Throws<JsonException>(() => StandardJson.Write(deep, portable: true));
        Assert.Throws<JsonException>(() => StandardJson.Write(values, portable: true));
        // Only the infinity stood in the way: without it, portable writing succeeds and gives the
        // same text.
        values.Remove("far");
        Assert.Equal(StandardJson.Write(values), StandardJson.Write(values, portable: true));
    }

    private static void AssertFails(string json, bool strict, string error)
    {
        var message = Assert.Throws<FormatException>(() => new JSONDecoder(json, strict)).Message;
        // The position follows the error text directly, so a row must give the whole text, not
        // just its beginning. The message must also end with the full input, which suits only
        // short samples or input without secrets.
        Assert.StartsWith($"TrelkObjectJSONParserError : {error} at position: ", message);
        Assert.EndsWith($" near \"{json}\"", message);
    }
}
