/*
 * Pins down how the loosely typed message map and its helpers behave: number and text conversion,
 * key order, comparison, disposal, event raising and the masking of secrets. The tests are
 * independent, build their own small maps and need no server or transport. Several of them fix a
 * distinction that is easily lost in a rewrite, such as a missing key against a stored null, or
 * int against long.
 */
using System.Collections;
using System.Globalization;
using Quibra.Utils;

namespace Quibra.Trelk.Tests.Wire;

public class TrelkObjectTests
{
    /// <summary>
    /// Halves round to the even neighbour, so 12.5 gives 12 and 13.5 gives 14. The value 3000000000
    /// exceeds the int maximum of 2147483647 and so falls back, as does a stored null.
    /// </summary>
    [Theory]
    [InlineData(5L, 5)]
    [InlineData("12", 12)]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    [InlineData(true, 1)]
    [InlineData(3000000000L, -7)]
    [InlineData(double.NaN, -7)]
    [InlineData("abc", -7)]
    [InlineData(null, -7)]
    [InlineData(new byte[] { 1 }, -7)]
    public void A_number_is_converted_or_falls_back_to_the_default(object? stored, int expected) =>
        Assert.Equal(expected, new TrelkObject { ["key"] = stored }.SafeGetValue("key", -7));

    [Fact]
    public void A_missing_key_and_a_stored_null_are_different_things()
    {
        var map = new TrelkObject { ["null"] = null, ["text"] = "x" };

        Assert.Null(map["missing"]);
        // For a stored null SafeGetString returns an empty string and SafeGetValue returns null;
        // the default is used by both only when the key is missing.
        Assert.Equal(("default", ""), (map.SafeGetString("missing", "default"), map.SafeGetString("null", "default")));
        Assert.Equal(("default", null), (map.SafeGetValue("missing", "default"), map.SafeGetValue("null", "default")));
        Assert.False(map.TryGetValue<TrelkObject>("text", out _));
    }

    [Fact]
    public void Conversions_ignore_the_culture_of_the_device()
    {
        var culture = CultureInfo.CurrentCulture;
        // With these separators a parse that followed the culture would take the point for a group
        // mark and read "1.5" as 15, and formatting 1.5 would give "1,5".
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            var map = new TrelkObject { ["text"] = "1.5", ["number"] = 1.5 };
            Assert.Equal((1.5f, "1.5"), (map.SafeGetValue("text", 0f), map.SafeGetString("number")));
            Assert.Equal([1.5f, 2f], TypeConverter.Convert<List<float>>(new List<object?> { "1.5", 2L }));
            Assert.Equal("""{"text":"1.5","number":1.5}""", map.ToJSONString());
        }
        finally
        {
            // Restored even after a failed assertion, as the thread may go on to run other tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_converter_keeps_what_fits_and_throws_on_what_cannot()
    {
        object[] mixed = [new TrelkObject(), 1];

        // An array that already has the wanted type comes back as the same instance, not as a
        // copy.
        Assert.Same(mixed, TypeConverter.Convert<object[]>(mixed));
        Assert.Equal(mixed, TypeConverter.Convert<List<object>>(mixed));
        Assert.Equal(mixed, TypeConverter.Convert<ArrayList>(mixed)?.ToArray());
        Assert.Equal(0, TypeConverter.Convert<int>(null));
        Assert.Throws<FormatException>(() => TypeConverter.Convert<int>("abc"));
        // An element of the wrong kind is a cast error, while unreadable text, as above, is a
        // format error.
        Assert.Throws<InvalidCastException>(() => TypeConverter.Convert<List<int>>(mixed));
    }

    [Fact]
    public void Contents_compare_in_any_order_but_by_kind_and_identity()
    {
        var map = new TrelkObject { ["a"] = 1, ["b"] = null };

        Assert.True(TrelkObject.ContentEquals(map, new TrelkObject { ["b"] = null, ["a"] = 1 }));
        Assert.True(TrelkObject.ContentEquals(null, null));
        // The map with "c" instead of "b" has the same count and a null under each key, so
        // equality must check that a key is present and not just compare looked-up values.
        Assert.All<TrelkObject?>(
            [null, new() { ["a"] = 1L, ["b"] = null }, new() { ["a"] = 1, ["c"] = null }, new(map) { ["c"] = 1 }],
            other => Assert.False(TrelkObject.ContentEquals(map, other)));
        // Nested maps count as equal only if they are the same instance; a copy with the same
        // contents does not.
        Assert.False(TrelkObject.ContentEquals(
            new TrelkObject { ["a"] = map }, new TrelkObject { ["a"] = new TrelkObject(map) }));
    }

    /// <summary>
    /// A plain Dictionary would reuse the slot freed by the removal and list "c" before "b", so the
    /// map has to keep its order in another way.
    /// </summary>
    [Fact]
    public void A_key_added_after_a_removal_comes_last()
    {
        var map = new TrelkObject { ["a"] = 1, ["b"] = 2 };
        map.Remove("a");
        map["c"] = 3;
        Assert.Equal(["b", "c"], map.Keys);
    }

    [Fact]
    public void Disposing_empties_nested_objects_too()
    {
        var inner = new TrelkObject { ["a"] = 1 };
        // The two maps contain each other, so disposal has to cope with a cycle and not follow it
        // forever.
        var outer = inner["parent"] = new TrelkObject { ["inner"] = inner };
        inner.Dispose();
        Assert.Equal("[{},{}]", TrelkObject.ConvertToJSONString(new[] { inner, outer }));
    }

    [Fact]
    public void A_failing_handler_is_reported_and_does_not_stop_the_others()
    {
        List<object> seen = [];
        Action<int> failing = _ => throw new TimeoutException();
        Action<int> note = number => seen.Add(number);

        // The error callback must get the single handler that failed, not the combined delegate,
        // and the second note must still run.
        new SafeEventRaiser((handler, error) => seen.AddRange(handler, error.GetType())).RaiseEvent(note + failing + note, 7);

        Assert.Equal([7, failing, typeof(TimeoutException), 7], seen);
    }

    [Fact]
    public void Secrets_are_masked_at_any_depth_and_the_message_is_left_alone()
    {
        var message = new TrelkObject
        {
            ["ckey"] = "secret",
            ["data"] = new object[]
            {
                new Dictionary<string, string> { ["password"] = "secret", ["name"] = "Ann" },
                new Record(new() { ["token"] = new TrelkObject { ["inner"] = "secret" }, ["auth"] = 1, ["authInt"] = 2 }),
            },
        };

        // The whole value under a secret key is replaced, whatever its kind: the nested map and
        // the numbers become "***" as well.
        const string Masked =
            """{"ckey":"***","data":[{"password":"***","name":"Ann"},{"token":"***","auth":"***","authInt":"***"}]}""";
        Assert.Equal((Masked, Masked), (LogMask.ToLogText(message), message.ToStandardJSONString()));
        Assert.Equal("secret", message["ckey"]);
    }

    internal sealed record Record(TrelkObject Content) : ITrelkObjectConvertable
    {
        /// <summary>
        /// Hands out its own map, so masking in place would alter the caller's data.
        /// </summary>
        public TrelkObject ConvertToTrelkObject() => Content;
    }
}
