namespace Quibra.Generator;

/// <summary>Which way the tiles slide after a match, numbered as the game does.</summary>
internal enum Slide
{
    None,
    Left,
    Up,
    Right,
    Down,
    Rotating,
}

/// <summary>What a level stops to explain.</summary>
internal enum Tutorial
{
    None,
    Timer,
    Hint,
    Shuffle,
    Bomb,
}

/// <summary>How a level plays, apart from its pictures.</summary>
internal sealed record Level(int Difficulty, Slide Slide = Slide.None, int Bombs = 0, Tutorial Tutorial = Tutorial.None);
