namespace Quibra.MessagePack;

/// <summary>The first byte of a MessagePack value. The "FIX" kinds carry a small count or number in their low bits.</summary>
internal static class Marker
{
    public const byte FIX_MAP = 0x80, FIX_ARRAY = 0x90, FIX_STR = 0xa0;
    public const byte NIL = 0xc0, NEVER_USED = 0xc1, FALSE = 0xc2, TRUE = 0xc3;
    public const byte BIN8 = 0xc4, BIN16 = 0xc5, BIN32 = 0xc6;
    public const byte EXT8 = 0xc7, EXT16 = 0xc8, EXT32 = 0xc9;
    public const byte FLOAT32 = 0xca, FLOAT64 = 0xcb;
    public const byte UINT8 = 0xcc, UINT16 = 0xcd, UINT32 = 0xce, UINT64 = 0xcf;
    public const byte INT8 = 0xd0, INT16 = 0xd1, INT32 = 0xd2, INT64 = 0xd3;
    public const byte FIX_EXT1 = 0xd4, FIX_EXT16 = 0xd8;
    public const byte STR8 = 0xd9, STR16 = 0xda, STR32 = 0xdb;
    public const byte ARRAY16 = 0xdc, ARRAY32 = 0xdd, MAP16 = 0xde, MAP32 = 0xdf;
    public const byte NEGATIVE_FIX_INT = 0xe0;
}
