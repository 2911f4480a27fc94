using System.Text;
using static Quibra.MessagePack.Marker;

namespace Quibra.MessagePack;

/// <summary>Decodes one MessagePack value, with every map as a <see cref="TrelkObject"/>.</summary>
/// <remarks>An extension value reads as null and a key that is not text as the empty key.</remarks>
public static class MessagePackDeserializer
{
    /// <inheritdoc cref="Parse(ArraySegment{byte})"/>
    public static object? Parse(byte[] bytes) => Parse(new ArraySegment<byte>(bytes));

    /// <exception cref="InvalidDataException">The value is truncated or nested too deeply.</exception>
    public static object? Parse(ArraySegment<byte> segment) => new Reader(segment).ReadValue(depth: 0);

    /// <summary>Decodes from the stream's position; a stream that can seek is left just after the value.</summary>
    /// <inheritdoc cref="Parse(ArraySegment{byte})"/>
    public static object? Parse(Stream stream)
    {
        byte[] buffer = [];
        var bytes = stream.ReadAtMost(ref buffer, WireLimits.MAX_MESSAGE_BYTES);
        var reader = new Reader(bytes);
        var value = reader.ReadValue(depth: 0);
        if (stream.CanSeek)
            stream.Position -= reader.BytesLeft;
        return value;
    }

    private struct Reader(ArraySegment<byte> input)
    {
        private readonly byte[] mBytes = input.Array ?? [];
        private readonly int mEnd = input.Offset + input.Count;
        private int mPosition = input.Offset;

        // Every item takes a byte of its own, so all counts together cannot exceed the input. Checking each count
        // against the bytes left would not do: nested lists could each claim the same bytes, and be allocated for them.
        private int mItemBudget = input.Count;

        public readonly int BytesLeft => mEnd - mPosition;

        private static BigEndianBitConverter Big => EndianBitConverter.Big;

        public object? ReadValue(int depth) => ReadByte() switch
        {
            (< FIX_MAP or >= NEGATIVE_FIX_INT) and var number => LooseValues.Box((sbyte)number),
            < FIX_ARRAY and var marker => ReadMap(marker - FIX_MAP, depth),
            < FIX_STR and var marker => ReadList(marker - FIX_ARRAY, depth),
            < NIL and var marker => ReadString(marker - FIX_STR),
            NIL or NEVER_USED => null,
            FALSE => LooseValues.Box(false),
            TRUE => LooseValues.Box(true),
            BIN8 => ReadBytes(ReadByte()).ToArray(),
            BIN16 => ReadBytes(ReadUInt16()).ToArray(),
            BIN32 => ReadBytes(ReadUInt32()).ToArray(),
            EXT8 => SkipExtension(ReadByte()),
            EXT16 => SkipExtension(ReadUInt16()),
            EXT32 => SkipExtension(ReadUInt32()),
            FLOAT32 => Big.ToSingle(mBytes, Take(4)),
            FLOAT64 => Big.ToDouble(mBytes, Take(8)),
            UINT8 => LooseValues.Box(ReadByte()),
            UINT16 => ReadUInt16(),
            UINT32 => ReadUInt32(),
            UINT64 => Big.ToUInt64(mBytes, Take(8)),
            INT8 => LooseValues.Box((sbyte)ReadByte()),
            INT16 => LooseValues.Box(Big.ToInt16(mBytes, Take(2))),
            INT32 => LooseValues.Box(Big.ToInt32(mBytes, Take(4))),
            INT64 => Big.ToInt64(mBytes, Take(8)),
            <= FIX_EXT16 and var marker => SkipExtension(1 << (marker - FIX_EXT1)),
            STR8 => ReadString(ReadByte()),
            STR16 => ReadString(ReadUInt16()),
            STR32 => ReadString(ReadUInt32()),
            ARRAY16 => ReadList(ReadUInt16(), depth),
            ARRAY32 => ReadList(ReadUInt32(), depth),
            MAP16 => ReadMap(ReadUInt16(), depth),
            MAP32 => ReadMap(ReadUInt32(), depth),
        };

        private static InvalidDataException Truncated() => new("The MessagePack value is longer than its message.");

        private TrelkObject ReadMap(long count, int depth)
        {
            ClaimItems(2 * count, depth);
            var map = new TrelkObject((int)count);
            while (count-- > 0)
            {
                var key = ReadValue(depth + 1) as string ?? "";
                map[key] = ReadValue(depth + 1);
            }
            return map;
        }

        private List<object?> ReadList(long count, int depth)
        {
            ClaimItems(count, depth);
            var list = new List<object?>((int)count);
            while (count-- > 0)
                list.Add(ReadValue(depth + 1));
            return list;
        }

        private void ClaimItems(long count, int depth)
        {
            if (depth == WireLimits.MAX_DEPTH)
                throw new InvalidDataException("The MessagePack value is nested too deeply.");
            if (count > Math.Min(BytesLeft, mItemBudget))
                throw Truncated();
            mItemBudget -= (int)count;
        }

        private object? SkipExtension(long length)
        {
            Take(length + 1);
            return null;
        }

        private string ReadString(long length) => Encoding.UTF8.GetString(ReadBytes(length));

        private ReadOnlySpan<byte> ReadBytes(long length) => mBytes.AsSpan(Take(length), (int)length);

        private byte ReadByte() => mBytes[Take(1)];

        private ushort ReadUInt16() => Big.ToUInt16(mBytes, Take(2));

        private uint ReadUInt32() => Big.ToUInt32(mBytes, Take(4));

        /// <summary>Consumes bytes and returns the index of the first.</summary>
        private int Take(long count)
        {
            if (count > BytesLeft)
                throw Truncated();
            mPosition += (int)count;
            return mPosition - (int)count;
        }
    }
}
