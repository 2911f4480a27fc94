/*
 * Loads the mini-game's settings and levels from one JSON resource. The constructor does all the
 * reading: it parses the text, checks each value's type and turns every level entry into a model
 * with its sprites. After that, the public methods only return what was stored, so bad data shows
 * up at construction and not during play.
 */
namespace Quibra.game;

/// <summary>The mini-game's built-in switches and levels.</summary>
public sealed class MiniGameLevelService
{
    private const string _levelsPath = "diffs/MiniGameLevelSettings";

    /// <summary>
    /// Filled while the constructor reads the levels, so that levels with the same cardsType share
    /// one pack.
    /// </summary>
    private readonly Dictionary<int, PackCollection> mPacks = [];
    private readonly List<MiniGameLevelModel> _miniGameLevelModels;
    private readonly bool _miniGameEnabled;
    private readonly int _miniGameEveryLevels;
    private readonly int _miniGameStarsPerTile;

    /// <summary>Reads everything at once, and throws rather than keep a part of damaged data.</summary>
    public MiniGameLevelService()
    {
        TrelkObject settings = TrelkObject.FromJSONString(Resources.LoadText(_levelsPath) ?? "")
            ?? throw new InvalidDataException($"{_levelsPath} is missing or empty.");

        _miniGameEnabled = Read<bool>(settings, "MiniGameEnabled");
        _miniGameEveryLevels = Read<int>(settings, "MiniGameEveryLevels");
        _miniGameStarsPerTile = Read<int>(settings, "MiniGameStarsPerTile");
        // Entries that are not objects are skipped. Order is kept, and GetLevelById relies on it
        // for its fallback to the last level.
        _miniGameLevelModels = [.. Read<IList>(settings, "LevelsMiniGame").OfType<TrelkObject>().Select(ReadLevel)];
    }

    /// <summary>A number that no level has gives the last level; none only when there is no level at all.</summary>
    public MiniGameLevelModel? GetLevelById(int levelId) =>
        _miniGameLevelModels.Find(level => level.LevelId == levelId) ?? _miniGameLevelModels.LastOrDefault();

    public bool GetMiniGameEnabled() => _miniGameEnabled;

    public int GetMiniGameEveryLevel() => _miniGameEveryLevels;

    public int GetMiniGameStarsPerTile() => _miniGameStarsPerTile;

    /// <summary>
    /// The type must match exactly, as nothing is converted: a number parsed as long or double
    /// fails Read&lt;int&gt;, just as null does.
    /// </summary>
    private static T Read<T>(TrelkObject data, string key) =>
        data[key] is T value ? value : throw new InvalidDataException($"\"{key}\" is missing or is no {typeof(T).Name}.");

    /// <summary>
    /// An entry that is no int becomes 0 and keeps its place: 3, null, 5 gives 3, 0, 5.
    /// </summary>
    private static int[] GetIntArrayFromIList(IList list) => [.. list.Cast<object?>().Select(item => item as int? ?? 0)];

    private MiniGameLevelModel ReadLevel(TrelkObject level) => new(
        Read<int>(level, "level"),
        Read<int>(level, "time"),
        Read<int>(level, "slots"),
        Read<int>(level, "cardsType"),
        GetLevelSprites(Read<int>(level, "cardsType"), GetIntArrayFromIList(Read<IList>(level, "cardsItems"))),
        Read<int>(level, "blocks"),
        Read<int>(level, "columns"),
        Read<int>(level, "rows"),
        Read<bool>(level, "loss"));

    private OrderedDictionary<int, Sprite> GetLevelSprites(int collectionID, int[] itemIds)
    {
        // The throw comes before the assignment, so a missing pack is never cached.
        PackCollection pack = mPacks[collectionID] = mPacks.GetValueOrDefault(collectionID)
            ?? PackLoader.ReadPack(collectionID)
            ?? throw new InvalidDataException($"There is no picture pack {collectionID}.");
        // Keeps the order of the ids; a repeated id throws, since keys must be unique.
        return new(itemIds.Select(id => KeyValuePair.Create(id, pack.GetSpriteByNum(id))));
    }
}
