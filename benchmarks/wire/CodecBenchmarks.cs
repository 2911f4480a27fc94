/*
 * Measures three kinds of work, each as a category whose baseline is the library, so a ratio is
 * our time over the library's. For each Sample, Setup builds the message once and derives its
 * packed bytes and its JSON text from it. The encoders start from the object, the decoders from
 * the bytes and the readers from the text, so both sides get the same input.
 */
using System.Buffers;
using BenchmarkDotNet.Configs;
using MessagePack.Formatters;
using Newtonsoft.Json.Linq;
using Quibra.MessagePack;
using Library = MessagePack.MessagePackSerializer;

namespace Quibra.Benchmarks.Wire;

/// <summary>Our codecs beside the usual libraries doing the same work; no ratio should exceed 1.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class CodecBenchmarks
{
    private const string ENCODE = "MessagePack encode", DECODE = "MessagePack decode", READ = "JSON read";

    private readonly MessagePackSerializerNonAlloc mSerializer = new();
    private readonly ArrayBufferWriter<byte> mLibraryBuffer = new();
    /// <summary>
    /// Passed by reference, so the serializer can put a larger array in its place, which later
    /// calls then reuse.
    /// </summary>
    private byte[] mBuffer = [];
    private TrelkObject mMessage = [];
    private byte[] mPacked = [];
    private string mJson = "";

    [ParamsAllValues]
    public Sample Message { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        mMessage = SampleMessages.Create(Message);
        // Needs mMessage to be set already. The bytes are copied out, because later Encode calls
        // may write over the buffer they lie in.
        mPacked = [.. Encode()];
        mJson = mMessage.ToJSONString();
        Console.WriteLine($"// {Message}: {mPacked.Length} bytes of MessagePack, {mJson.Length} characters of JSON");
    }

    /// <summary>The library's quickest way with untyped values, into a reused buffer like ours.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory(ENCODE)]
    public int EncodeWithLibrary()
    {
        // Starts again at the front but keeps the capacity and does not clear the old bytes, so
        // growing is not paid for in each call.
        mLibraryBuffer.ResetWrittenCount();
        var writer = new global::MessagePack.MessagePackWriter(mLibraryBuffer);
        PrimitiveObjectFormatter.Instance.Serialize(ref writer, mMessage, Library.DefaultOptions);
        // The writer reports its last bytes to the buffer only here; without it WrittenCount would
        // fall short.
        writer.Flush();
        return mLibraryBuffer.WrittenCount;
    }

    [Benchmark, BenchmarkCategory(ENCODE)]
    public ArraySegment<byte> Encode() => mSerializer.Serialize(ref mBuffer, mMessage);

    [Benchmark(Baseline = true), BenchmarkCategory(DECODE)]
    public object DecodeWithLibrary() => Library.Deserialize<Dictionary<string, object>>(mPacked);

    [Benchmark, BenchmarkCategory(DECODE)]
    public object? Decode() => MessagePackDeserializer.Parse(mPacked);

    [Benchmark(Baseline = true), BenchmarkCategory(READ)]
    public object ReadWithLibrary() => JObject.Parse(mJson);

    [Benchmark, BenchmarkCategory(READ)]
    public object? Read() => TrelkObject.FromJSONString(mJson);

    /// <summary>
    /// Shares the category of Read, so it is compared to the same library baseline.
    /// </summary>
    [Benchmark, BenchmarkCategory(READ)]
    public object ReadStandard() => TrelkObject.FromStandardJSONString(mJson);
}
