using System.Collections;
using System.Runtime.InteropServices;
using System.Text;
using static Quibra.MessagePack.Marker;

namespace Quibra.MessagePack;

/// <summary>Encodes messages as MessagePack into the caller's reusable buffer, one message at a time.</summary>
public sealed class MessagePackSerializerNonAlloc
{
    private const int MAX_FIX_STR = 31;
    private const int MAX_FIX_COUNT = 15;

    private byte[] mBuffer = [];
    private int _position;

    /// <summary>The largest size a buffer had to be grown to; 0 while every message has fitted.</summary>
    public int MaxUsedBufferSize { get; private set; }

    /// <inheritdoc cref="Serialize(ref byte[], int, TrelkObject)"/>
    public ArraySegment<byte> Serialize(ref byte[] buffer, TrelkObject data) => Serialize(ref buffer, 0, data);

    /// <summary>Encodes a message, replacing the buffer with a larger copy when it does not fit.</summary>
    /// <param name="position">Where the encoding starts; the bytes before it are kept for the caller's own header.</param>
    /// <returns>The buffer from index 0 to the end of the message, valid until the buffer is next written.</returns>
    public ArraySegment<byte> Serialize(ref byte[] buffer, int position, TrelkObject data)
    {
        (mBuffer, _position) = (buffer, position);
        DoSerialize(data);
        buffer = mBuffer;
        return new ArraySegment<byte>(buffer, 0, _position);
    }

    private void DoSerialize(object? value)
    {
        // The sealed kinds come first: they are nearly all of a message, and much quicker to recognise than an interface.
        switch (value)
        {
            case null: Write(NIL); break;
            case string text: WriteString(text); break;
            case int number: WriteInteger(number); break;
            case bool flag: Write(flag ? TRUE : FALSE); break;
            case long number: WriteInteger(number); break;
            case float number: Write(FLOAT32, BitConverter.SingleToInt32Bits(number), 4); break;
            case double number: Write(FLOAT64, BitConverter.DoubleToInt64Bits(number), 8); break;
            case decimal number: DoSerialize((double)number); break;
            case ulong number: Write(UINT64, (long)number, 8); break;
            case uint or ushort or short or byte or sbyte or char: WriteInteger(((IConvertible)value).ToInt64(null)); break;
            case ITrelkObjectConvertable record: WriteObject(record.ConvertToTrelkObject()); break;
            case Dictionary<string, object?> map: WriteObject(map); break;
            case List<object?> items: WriteList(CollectionsMarshal.AsSpan(items)); break;
            case IDictionary map: WriteMap(map); break;
            case IEnumerable<KeyValuePair<string, object?>> entries: WriteObject(new(entries)); break;
            case IEnumerable items: WriteList([.. items]); break;
            default: Write(NIL); break;
        }
    }

    private void WriteObject(Dictionary<string, object?> map)
    {
        WriteCount(map.Count, FIX_MAP, MAP16, MAP32);
        foreach (var (key, value) in map)
        {
            WriteString(key);
            DoSerialize(value);
        }
    }

    private void WriteMap(IDictionary map)
    {
        WriteCount(map.Count, FIX_MAP, MAP16, MAP32);
        foreach (DictionaryEntry entry in map)
        {
            DoSerialize(entry.Key);
            DoSerialize(entry.Value);
        }
    }

    private void WriteList(ReadOnlySpan<object?> items)
    {
        WriteCount(items.Length, FIX_ARRAY, ARRAY16, ARRAY32);
        foreach (var item in items)
            DoSerialize(item);
    }

    private void WriteCount(int count, byte fix, byte twoBytes, byte fourBytes)
    {
        switch (count)
        {
            case <= MAX_FIX_COUNT: Write((byte)(fix | count)); break;
            case <= ushort.MaxValue: Write(twoBytes, count, 2); break;
            default: Write(fourBytes, count, 4); break;
        }
    }

    private void WriteString(string text)
    {
        if (text.Length <= MAX_FIX_STR && TryWriteShortAscii(text))
            return;

        var length = Encoding.UTF8.GetByteCount(text);
        switch (length)
        {
            case <= MAX_FIX_STR: Write((byte)(FIX_STR | length)); break;
            case <= byte.MaxValue: Write(STR8, length, 1); break;
            case <= ushort.MaxValue: Write(STR16, length, 2); break;
            default: Write(STR32, length, 4); break;
        }
        _position += Encoding.UTF8.GetBytes(text, EnsureCapacity(length));
    }

    /// <summary>Keys are short and ASCII, so their header is known without a first pass to count their bytes.</summary>
    private bool TryWriteShortAscii(string text)
    {
        var room = EnsureCapacity(1 + text.Length);
        room[0] = (byte)(FIX_STR | text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            if (!char.IsAscii(text[index]))
                return false;
            room[1 + index] = (byte)text[index];
        }
        _position += room.Length;
        return true;
    }

    private void WriteInteger(long value)
    {
        // Each negative range stops one short of what its width could hold; the server expects these exact bytes.
        switch (value)
        {
            case > -32 and <= sbyte.MaxValue: Write((byte)value); break;
            case > 0 and <= byte.MaxValue: Write(UINT8, value, 1); break;
            case > 0 and <= ushort.MaxValue: Write(UINT16, value, 2); break;
            case > 0 and <= uint.MaxValue: Write(UINT32, value, 4); break;
            case < 0 and > sbyte.MinValue: Write(INT8, value, 1); break;
            case < 0 and > short.MinValue: Write(INT16, value, 2); break;
            case < 0 and > int.MinValue: Write(INT32, value, 4); break;
            default: Write(INT64, value, 8); break;
        }
    }

    private void Write(byte marker)
    {
        EnsureCapacity(1)[0] = marker;
        _position++;
    }

    private void Write(byte marker, long value, int width)
    {
        var room = EnsureCapacity(1 + width);
        room[0] = marker;
        BigEndianBitConverter.Write(room[1..], value);
        _position += room.Length;
    }

    private Span<byte> EnsureCapacity(int extra)
    {
        if (extra > mBuffer.Length - _position)
            Grow(_position + extra);
        return mBuffer.AsSpan(_position, extra);
    }

    private void Grow(int needed)
    {
        Array.Resize(ref mBuffer, Math.Max(needed, 2 * mBuffer.Length));
        MaxUsedBufferSize = Math.Max(MaxUsedBufferSize, mBuffer.Length);
    }
}
