/*
 * Checks the MessagePack writer and reader against fixed hex and against the MessagePack library,
 * called Oracle here. The fixed cases pin down choices that the format leaves open, such as which
 * integer form is written, and make sure that truncated or oversized input ends in
 * InvalidDataException. AssertAgreesWithOracle takes one message both ways: the library reads what
 * Pack wrote, and Parse reads what the library wrote.
 */
using CsCheck;
using MessagePack.Resolvers;
using Quibra.MessagePack;
using static Quibra.Testing.Server.WirePeer;
using static Quibra.Trelk.Tests.Wire.Samples;
using Oracle = MessagePack.MessagePackSerializer;

namespace Quibra.Trelk.Tests.Wire;

public class MessagePackTests
{
    /// <summary>
    /// The expected bytes follow 81 a0, a map of one entry with an empty key. Negative limits lie
    /// one short of what the format allows: -32 takes two bytes and -128 three. The type counts
    /// too: 1UL takes nine bytes, a char is written as its number, a byte array as an array of
    /// numbers and an enum value as nil.
    /// </summary>
    [Theory]
    [InlineData(127, "7f")]
    [InlineData(128, "cc 80")]
    [InlineData((short)256, "cd 0100")]
    [InlineData(65536, "ce 00010000")]
    [InlineData(uint.MaxValue, "ce ffffffff")]
    [InlineData(4294967296L, "d3 0000000100000000")]
    [InlineData(-31, "e1")]
    [InlineData(-32, "d0 e0")]
    [InlineData(-127, "d0 81")]
    [InlineData(-128, "d1 ff80")]
    [InlineData(-32768, "d2 ffff8000")]
    [InlineData(int.MinValue, "d3 ffffffff80000000")]
    [InlineData(1UL, "cf 0000000000000001")]
    [InlineData('A', "41")]
    [InlineData(1.5f, "ca 3fc00000")]
    [InlineData(1.5, "cb 3ff8000000000000")]
    [InlineData("aé", "a3 61c3a9")]
    [InlineData(new byte[] { 1, 200 }, "92 01 ccc8")]
    [InlineData(DayOfWeek.Monday, "c0")]
    public void A_value_is_written_as_the_server_expects(object value, string hex) =>
        Assert.Equal(Hex("81 a0" + hex), Pack(new() { [""] = value }));

    /// <summary>
    /// The record without entries becomes an empty map, the decimal a double, and the dictionary
    /// keeps its integer keys.
    /// </summary>
    [Fact]
    public void Records_decimals_and_other_maps_are_written_too() => Assert.Equal(
        Hex("81 a6 706172616d73 93 80 cb3ff8000000000000 81 01 02"),
        Pack(new()
        {
            ["params"] = new object[] { new TrelkObjectTests.Record([]), 1.5m, new Dictionary<int, int> { [1] = 2 } },
        }));

    /// <summary>
    /// The expected values are boxed, so their type matters as well: 1L asks for a long although
    /// the number is small. Binary data comes back as a byte array, although the writer would write
    /// one as numbers, and the unused code c1 gives null.
    /// </summary>
    [Theory]
    [InlineData("e0", -32)]
    [InlineData("cc ff", 255)]
    [InlineData("cd ffff", ushort.MaxValue)]
    [InlineData("ce ffffffff", uint.MaxValue)]
    [InlineData("cf ffffffffffffffff", ulong.MaxValue)]
    [InlineData("d1 ffff", -1)]
    [InlineData("d3 0000000000000001", 1L)]
    [InlineData("cb 3ff8000000000000", 1.5)]
    [InlineData("c5 0002 0102", new byte[] { 1, 2 })]
    [InlineData("c1", null)]
    public void A_value_is_read_as_its_exact_kind(string hex, object? expected) =>
        Assert.Equal(expected, MessagePackDeserializer.Parse(Hex(hex)));

    /// <summary>
    /// Extensions of two and three bytes are skipped and read as null, so the 7 behind them is
    /// still found. A key that is an array is read to its end and becomes an empty name, which
    /// keeps the next pair in step.
    /// </summary>
    [Theory]
    [InlineData("93 d5 01 aabb c7 03 01 aabbcc 07", "[null,null,7]")]
    [InlineData("82 92 cd0100 a178 05 a161 07", """{"":5,"a":7}""")]
    public void Extensions_and_odd_keys_leave_the_rest_aligned(string hex, string json) =>
        Assert.Equal(json, TrelkObject.ConvertToJSONString(MessagePackDeserializer.Parse(Hex(hex))));

    [Fact]
    public void Any_message_agrees_with_another_implementation() => AnyMessage.Sample(AssertAgreesWithOracle);

    /// <summary>
    /// The counts lie on both sides of each point where a map, string or array header changes its
    /// form.
    /// </summary>
    [Fact]
    public void Length_headers_match_the_oracle() => Assert.All([15, 16, 31, 32, 255, 256, 65535, 65536], count =>
    {
        // The keys start at 3, so "3" and "4" exist even for 15 entries. Replacing their values
        // keeps the map at count entries and adds a string and an array of the same length.
        var message = new TrelkObject(Enumerable.Range(3, count).Select(key => KeyValuePair.Create($"{key}", (object?)null)));
        (message["3"], message["4"]) = (new string('x', count), new object?[count]);

        Assert.Equal(Oracle.Serialize<object>(message, ContractlessStandardResolver.Options), Pack(message));
        AssertAgreesWithOracle(message);
    });

    [Fact]
    public void The_buffer_grows_keeps_the_header_and_is_then_reused_without_allocating()
    {
        var serializer = new MessagePackSerializerNonAlloc();
        var message = new TrelkObject { ["t"] = "user.login", ["id"] = 1 };
        // The result takes 20 bytes, 2 of them kept from this array, so the first call has to grow
        // it.
        byte[] buffer = [9, 8, 7, 6];

        var written = serializer.Serialize(ref buffer, 2, message);
        Assert.Equal(Hex("0908 82 a174 aa757365722e6c6f67696e a26964 01"), written.ToArray());
        Assert.Equal(buffer.Length, serializer.MaxUsedBufferSize);
        Assert.Equal(0, BytesAllocatedBy(() => serializer.Serialize(ref buffer, message)));
    }

    /// <summary>
    /// The slice hides the last byte but leaves it in the array, so the reader must go by the
    /// segment's end and not the array's.
    /// </summary>
    [Fact]
    public void A_truncated_message_is_an_error_even_when_the_array_goes_on() => AnyMessage.Select(Pack).Sample(
        bytes => Assert.Throws<InvalidDataException>(() => MessagePackDeserializer.Parse(new ArraySegment<byte>(bytes)[..^1])));

    /// <summary>
    /// The first four claim about two billion items or more in five bytes. The nested arrays of
    /// 32767 would take some 5 GB if each were allocated as claimed, and 100,000 levels could
    /// overflow the stack of a recursive reader, which no test could catch.
    /// </summary>
    [Theory]
    [InlineData("dd 7fffffff", 1)]
    [InlineData("df ffffffff", 1)]
    [InlineData("db 7fffffff", 1)]
    [InlineData("c6 80000000", 1)]
    [InlineData("dc 7fff", 20_000)]
    [InlineData("91", 100_000)]
    [InlineData("81", 100_000)]
    public void Claimed_sizes_and_depths_are_refused_before_they_cost_memory(string hex, int repeats)
    {
        var bytes = Hex(string.Concat(Enumerable.Repeat(hex, repeats)));
        var allocated = BytesAllocatedBy(() => Assert.Throws<InvalidDataException>(() => MessagePackDeserializer.Parse(bytes)));
        Assert.InRange(allocated, 0, 2_000_000);
    }

    [Fact]
    public void A_stream_is_read_one_value_at_a_time()
    {
        using var stream = new MemoryStream(Hex("a161 07"));
        // The second call starts where the first one stopped, so Parse must not read past the end
        // of its value.
        Assert.Equal(["a", 7], new[] { MessagePackDeserializer.Parse(stream), MessagePackDeserializer.Parse(stream) });
    }

    private static void AssertAgreesWithOracle(TrelkObject message)
    {
        var theirReading = Oracle.Deserialize<object>(Pack(message));
        var ourReading = MessagePackDeserializer.Parse(Oracle.Serialize<object>(message, ContractlessStandardResolver.Options));
        // Compared as JSON, because the two readers may choose different number types for the same
        // value.
        Assert.All([theirReading, ourReading], reading =>
            Assert.Equal(message.ToJSONString(), TrelkObject.ConvertToJSONString(reading)));
    }
}
