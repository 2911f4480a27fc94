/*
 * Simulates whole games on a board held in memory. The constructor numbers the tiles and shuffles
 * them, then Play repeats one round until the board is empty or time runs out: list the open
 * pairs, pick one, remove it and slide the rest. Pairs relies on PathLength to tell which twins
 * can be joined. All of these work on the same mBoard, and Play uses it up, so an instance is good
 * for one game.
 */
using Place = (int X, int Y);

namespace Quibra.game.Tests.Core;

/// <summary>
/// Plays a level by the rules alone, to judge the data: at a steady pace, with no boosters and no thinking ahead, taking
/// the pair nearest to the bomb while one ticks and any pair otherwise.
/// </summary>
internal sealed class PaperPlayer
{
    /// <summary>
    /// Tile numbers start at 0, so -1 cannot clash with one. It also stands for "no bomb" in Play.
    /// </summary>
    private const int EMPTY = -1;
    private const double SECONDS_TO_SHUFFLE = 1;

    private readonly LevelDiff mLevel;
    private readonly Random mRandom;
    private readonly int mWidth;
    private readonly int mHeight;

    // A place holds a tile's number; four numbers in a row share a picture.
    private readonly int[,] mBoard;
    private int mStars;

    public PaperPlayer(LevelDiff level, Random random)
    {
        (mLevel, mRandom) = (level, random);
        (mWidth, mHeight) = SizeOf(level);
        // The board has an empty ring around it, so that paths may run round the outside.
        mBoard = new int[mWidth + 2, mHeight + 2];
        int next = 0;
        for (int x = 0; x <= mWidth + 1; x++)
        {
            for (int y = 0; y <= mHeight + 1; y++)
                mBoard[x, y] = x >= 1 && x <= mWidth && y >= 1 && y <= mHeight ? next++ : EMPTY;
        }
        Shuffle();
    }

    private int this[Place place] { get => mBoard[place.X, place.Y]; set => mBoard[place.X, place.Y] = value; }

    private List<Place> Taken =>
        [.. Range(mWidth).SelectMany(x => Range(mHeight).Select(y => (x, y))).Where(place => this[place] != EMPTY)];

    public static (int Width, int Height) SizeOf(LevelDiff level) =>
        level.diff switch { 5 => (4, 5), 8 => (4, 8), 10 => (5, 10), 12 => (7, 12), _ => (8, 14) };

    /// <summary>The chest points of the win, or none for a loss.</summary>
    public int? Play(double secondsPerMatch, int fuse)
    {
        // A diff of 10 gives 2 * 10 * 10 + 1 = 201 seconds.
        double now = 0, limit = 2 * mLevel.diff * mLevel.diff + 1, explosion = 0;
        int bombsToCome = mLevel.bombcardcnt, bomb = EMPTY;
        for (int match = 0; Taken is { Count: > 0 } taken; match++)
        {
            // The count goes down only when no bomb is ticking, so bombs come one at a time. The
            // bomb is kept as a tile number, not a place, and so stays with its tile through
            // slides and shuffles.
            if (bomb == EMPTY && bombsToCome-- > 0)
                (bomb, explosion) = (this[taken[mRandom.Next(taken.Count)]], now + fuse);

            (Place A, Place B, int Length)[] pairs;
            // Shuffling moves tiles only among occupied places, so the list in taken stays valid.
            while ((pairs = Pairs(taken)).Length == 0)
            {
                Shuffle();
                now += SECONDS_TO_SHUFFLE;
            }
            now += secondsPerMatch;
            // Time is checked before the pair is removed, so a match that ends exactly on the
            // limit still counts.
            if (now > limit || (bomb != EMPTY && now > explosion))
                return null;

            // MinBy returns the first of equals, so this shuffle also settles ties between pairs
            // equally near to the bomb.
            mRandom.Shuffle(pairs);
            Place goal = taken.Find(place => this[place] == bomb);
            (Place a, Place b, int length) = bomb == EMPTY
                ? pairs[0]
                : pairs.MinBy(pair => Math.Min(Steps(pair.A, goal), Steps(pair.B, goal)));
            // This must come before the places are emptied, or the bomb's tile could no longer be
            // recognised.
            if (this[a] == bomb || this[b] == bomb)
                bomb = EMPTY;
            this[a] = this[b] = EMPTY;
            mStars += length + 1;
            // Type 5 goes through the four directions in turn: matches 0 to 3 use 1 to 4, and
            // match 4 uses 1 again.
            Slide(mLevel.movetype == 5 ? match % 4 + 1 : mLevel.movetype);
        }
        // With a diff of 5, ten matches of 3 seconds and no shuffles leave 51 - 30 = 21 points for
        // time.
        return mStars + (int)(limit - now);
    }

    private static IEnumerable<int> Range(int count) => Enumerable.Range(1, count);

    private static int Steps(Place a, Place b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    /// <summary>
    /// The cap puts left-over tiles into the last group. On 50 places, tiles 48 and 49 would form
    /// group 12 but join 44 to 47 in group 11. Each group then has an even size and can be cleared.
    /// Comparing the numbers lists each pair once and keeps a tile from pairing with itself.
    /// </summary>
    private (Place, Place, int)[] Pairs(List<Place> taken) =>
    [
        .. from twins in taken.GroupBy(place => Math.Min(this[place] / 4, mWidth * mHeight / 4 - 1))
           from a in twins
           from b in twins
           where this[a] < this[b]
           let length = PathLength(a, b)
           where length > 0
           select (a, b, length),
    ];

    /// <summary>Every path of three segments has its middle one on some column or row.</summary>
    private int PathLength(Place a, Place b)
    {
        // Goes from a to p, to q and to b. A length of 0 means that the way is blocked.
        int Via(Place p, Place q) =>
            IsClear(a, p) && IsClear(p, q) && IsClear(q, b) ? Steps(a, p) + Steps(p, q) + Steps(q, b) : 0;

        bool IsClear(Place from, Place to)
        {
            for (Place at = from; at != to;)
            {
                at = (at.X + Math.Sign(to.X - at.X), at.Y + Math.Sign(to.Y - at.Y));
                // The goal b is itself occupied, so it must not count as an obstacle.
                if (this[at] != EMPTY && at != b)
                    return false;
            }
            return true;
        }

        // Tries each column and then each row, with the empty ring included. Straight paths and
        // those with one corner are covered, because a segment may have no length. If nothing is
        // open, DefaultIfEmpty makes the result 0.
        return Enumerable.Range(0, mWidth + 2).Select(x => Via((x, a.Y), (x, b.Y)))
            .Concat(Enumerable.Range(0, mHeight + 2).Select(y => Via((a.X, y), (b.X, y))))
            .Where(length => length > 0).DefaultIfEmpty().Min();
    }

    private void Shuffle()
    {
        List<Place> taken = Taken;
        int[] tiles = [.. taken.Select(place => this[place])];
        mRandom.Shuffle(tiles);
        foreach ((Place place, int tile) in taken.Zip(tiles))
            this[place] = tile;
    }

    private void Slide(int direction)
    {
        // Each line starts at the edge towards which the tiles move. Type 0 yields no lines, so
        // nothing slides.
        IEnumerable<IEnumerable<Place>> lines = direction switch
        {
            1 => Range(mHeight).Select(y => Range(mWidth).Select(x => (x, y))),
            2 => Range(mWidth).Select(x => Range(mHeight).Reverse().Select(y => (x, y))),
            3 => Range(mHeight).Select(y => Range(mWidth).Reverse().Select(x => (x, y))),
            4 => Range(mWidth).Select(x => Range(mHeight).Select(y => (x, y))),
            _ => [],
        };
        foreach (IEnumerable<Place> line in lines)
        {
            // OrderBy is stable and puts false first, so tiles keep their order and gaps go to the
            // end: 7, empty, 3 becomes 7, 3, empty. The sorted copy is complete before the first
            // write.
            foreach ((Place place, int tile) in line.Zip([.. line.Select(place => this[place]).OrderBy(tile => tile == EMPTY)]))
                this[place] = tile;
        }
    }
}
