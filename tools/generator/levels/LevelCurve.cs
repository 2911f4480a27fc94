namespace Quibra.Generator;

/// <summary>
/// Designs the levels: each new thing comes alone on an easy board, and between them the effort rises in waves.
/// </summary>
internal sealed class LevelCurve(int seed)
{
    public const int LEVELS = 500;

    private const int PACKS = 16;

    // The curve has done most of its rising by this level.
    private const double LEVELS_TO_MATURE = 150;

    private static readonly int[] s_Difficulties = [8, 10, 12, 14];

    // Each wave opens with a rest, dips once on the way, and ends on its peak.
    private static readonly double[] s_Wave = [0, 0.4, 0.7, 0.3, 1];

    // The drawn levels use only what one of these has already shown.
    private static readonly Dictionary<int, Level> s_Lessons = new()
    {
        [1] = new(5),
        [2] = new(8, Tutorial: Tutorial.Timer),
        [3] = new(8, Tutorial: Tutorial.Hint),
        [4] = new(10),
        [5] = new(8),
        [6] = new(10, Tutorial: Tutorial.Shuffle),
        [7] = new(8, Slide.Down),
        [8] = new(10, Slide.Down),
        [9] = new(8, Bombs: 1, Tutorial: Tutorial.Bomb),
        [10] = new(12),
        [11] = new(8, Slide.Left),
        [12] = new(10, Bombs: 1),
        [16] = new(8, Slide.Right),
        [21] = new(8, Slide.Up),
        [25] = new(14),
        [31] = new(8, Bombs: 2),
        [41] = new(8, Slide.Rotating),
        [71] = new(10, Bombs: 3),
        [151] = new(10, Bombs: 4),
    };

    private readonly Random mRandom = new(seed);

    public List<(Level Level, int Pack)> Design()
    {
        List<Level> levels = [];
        for (int number = 1; number <= LEVELS; number++)
            levels.Add(s_Lessons.GetValueOrDefault(number) ?? Draw(number, levels));
        return [.. levels.Zip(DealPacks())];
    }

    private Level Draw(int number, List<Level> earlier)
    {
        double maturity = 1 - Math.Exp(-2 * number / LEVELS_TO_MATURE);
        double wave = s_Wave[(number - 1) % s_Wave.Length];

        int size = (int)Math.Round(wave * (1.8 + 0.55 * maturity) + 0.35 * maturity + (mRandom.NextDouble() - 0.5) * 0.9);
        int difficulty = Math.Min(s_Difficulties[Math.Clamp(size, 0, 3)], earlier.Max(level => level.Difficulty));

        Slide[] slides = [.. earlier.Select(level => level.Slide).Distinct().Except([Slide.None, earlier[^1].Slide])];
        Slide slide = Happens(0.4 + 0.3 * maturity) ? slides[mRandom.Next(slides.Length)] : Slide.None;

        // Bombs are a change of pace, so a rest has none and neither has the level after one with bombs.
        bool mayHaveBombs = wave > 0 && earlier[^1].Bombs == 0;
        int bombs = mayHaveBombs ? DrawBombs(difficulty, maturity, earlier.Max(level => level.Bombs)) : 0;
        return new Level(difficulty, slide, bombs);
    }

    // On a large board it is mostly luck whether a bomb can be dug out in time.
    private int DrawBombs(int difficulty, double maturity, int most) => difficulty switch
    {
        <= 10 when Happens(0.45 + 0.25 * maturity) => 1 + mRandom.Next(most),
        12 when Happens(0.3 * maturity - 0.1) => 1,
        _ => 0,
    };

    /// <summary>Every pack once before any comes again: in their own order at first, then shuffled.</summary>
    private IEnumerable<int> DealPacks()
    {
        // The tutorial has just shown the first pack.
        int[] round = [.. Enumerable.Range(1, PACKS - 1), 0];
        while (true)
        {
            foreach (int pack in round)
                yield return pack;

            int[] recent = round[^3..];
            do
                mRandom.Shuffle(round);
            while (round[..3].Intersect(recent).Any());
        }
    }

    private bool Happens(double chance) => mRandom.NextDouble() < chance;
}
