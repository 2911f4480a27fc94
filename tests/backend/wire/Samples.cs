/*
 * Supplies the wire tests with two sorts of input: random ones from CsCheck generators and fixed
 * ones that come out the same in every run. The generators build on each other, from text and
 * scalars through nested lists and maps to whole messages, and Damaged spoils valid bytes. The
 * fixed envelopes take their text from seeded noise, with the id as seed, so an id and length give
 * the same text each time.
 */
using CsCheck;

namespace Quibra.Trelk.Tests.Wire;

/// <summary>Messages and bytes for the wire tests.</summary>
internal static class Samples
{
    /// <summary>
    /// The second range ends at U+D7FF, just before the surrogates, because a lone surrogate cannot
    /// be written as UTF-8 and would not survive a round trip.
    /// </summary>
    private static readonly Gen<string> s_Text = Gen.OneOf(Gen.Char['\0', '~'], Gen.Char['\u0080', '\ud7ff']).Array[0, 40]
        .Select(letters => new string(letters));

    /// <summary>
    /// The floats are whole numbers plus 0.25, which a float holds exactly, and their fraction
    /// keeps them from looking like integers in text.
    /// </summary>
    private static readonly Gen<object?> s_Scalar = Gen.OneOf(
        Gen.Const(() => (object?)null),
        Gen.Bool.Select(object? (value) => value),
        Gen.Int.Select(object? (value) => value),
        Gen.Long.Select(object? (value) => value),
        Gen.Int[-4000, 4000].Select(object? (value) => value + 0.25f),
        s_Text.Select(object? (value) => value));

    /// <summary>Any message that both encodings can carry.</summary>
    public static Gen<TrelkObject> AnyMessage { get; } = Map(Value(depth: 2));

    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static byte[] Noise(int count, int seed = 1)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>An envelope with a text of the given length, which compresses by about a quarter.</summary>
    public static TrelkObject Envelope(int id, int textLength = 0, string type = "echo") =>
        new() { ["t"] = type, ["id"] = id, ["text"] = Convert.ToBase64String(Noise(textLength, id))[..textLength] };

    /// <summary>An envelope whose MessagePack form has exactly that many bytes.</summary>
    public static TrelkObject OfSize(int size) => Enumerable.Range(0, 30)
        .Select(overhead => Envelope(1, Math.Max(0, size - overhead)))
        .First(envelope => Testing.Server.WirePeer.Pack(envelope).Length == size);

    /// <summary>Random bytes, and valid inputs with a few bytes changed and perhaps cut short.</summary>
    public static Gen<byte[]> Damaged(Gen<byte[]> valid) => Gen.OneOf(
        Gen.Byte.Array[0, 200],
        Gen.Select(valid, Gen.Select(Gen.Int.NonNegative, Gen.Byte).Array[0, 4], Gen.Int[0, 300], (bytes, changes, percentKept) =>
        {
            var damaged = bytes.ToArray();
            // Needs a non-empty valid input, since the index is taken modulo its length.
            foreach (var (index, value) in changes)
                damaged[index % damaged.Length] = value;
            // From 100 percent up nothing is cut, so about two thirds of the inputs keep their
            // full length; 50 percent of 9 bytes leaves 4.
            return damaged[..Math.Min(damaged.Length, damaged.Length * percentKept / 100)];
        }));

    /// <summary>
    /// Counts the calling thread only; what the action allocates on other threads is missed.
    /// </summary>
    public static long BytesAllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static Gen<object?> Value(int depth) => depth == 0
        ? s_Scalar
        : Gen.Frequency(
            (8, s_Scalar),
            (1, Value(depth - 1).List[0, 18].Select(object? (list) => list)),
            (1, Map(Value(depth - 1)).Select(object? (map) => map)));

    /// <summary>
    /// Random keys can repeat, and DistinctBy then keeps the first entry of each.
    /// </summary>
    private static Gen<TrelkObject> Map(Gen<object?> value) => Gen.Select(s_Text, value, KeyValuePair.Create).Array[0, 18]
        .Select(entries => new TrelkObject(entries.DistinctBy(entry => entry.Key)));
}
