namespace Quibra;

/// <summary>Builds every conversion on the two steps that depend on the byte order.</summary>
public abstract class EndianBitConverter : IBitConverter
{
    public static BigEndianBitConverter Big { get; } = new();

    public byte[] GetBytes(short value) => ToBytesImpl(value, sizeof(short));
    public byte[] GetBytes(int value) => ToBytesImpl(value, sizeof(int));
    public byte[] GetBytes(long value) => ToBytesImpl(value, sizeof(long));
    public byte[] GetBytes(ushort value) => GetBytes((short)value);
    public byte[] GetBytes(uint value) => GetBytes((int)value);
    public byte[] GetBytes(ulong value) => GetBytes((long)value);
    public byte[] GetBytes(float value) => GetBytes(BitConverter.SingleToInt32Bits(value));
    public byte[] GetBytes(double value) => GetBytes(BitConverter.DoubleToInt64Bits(value));

    public short ToInt16(byte[] buffer, int index) => (short)FromBytes(buffer, index, sizeof(short));
    public int ToInt32(byte[] buffer, int index) => (int)FromBytes(buffer, index, sizeof(int));
    public long ToInt64(byte[] buffer, int index) => FromBytes(buffer, index, sizeof(long));
    public ushort ToUInt16(byte[] buffer, int index) => (ushort)ToInt16(buffer, index);
    public uint ToUInt32(byte[] buffer, int index) => (uint)ToInt32(buffer, index);
    public ulong ToUInt64(byte[] buffer, int index) => (ulong)ToInt64(buffer, index);
    public float ToSingle(byte[] buffer, int index) => BitConverter.Int32BitsToSingle(ToInt32(buffer, index));
    public double ToDouble(byte[] buffer, int index) => BitConverter.Int64BitsToDouble(ToInt64(buffer, index));

    protected abstract long FromBytesImpl(byte[] buffer, int index, int bytes);

    protected abstract byte[] ToBytesImpl(long value, int bytes);

    private long FromBytes(byte[] buffer, int index, int bytes)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, buffer.Length - index);
        return FromBytesImpl(buffer, index, bytes);
    }
}
