namespace Quibra.audio;

/// <summary>The game's sound effects.</summary>
public enum SoundTypes
{
    FirstPairClick = 0,
    SuccessPair = 1,
    WrongPair = 2,
    ClickUI = 3,
}
