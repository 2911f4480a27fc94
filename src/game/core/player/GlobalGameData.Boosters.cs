/*
 * Holds the player's three booster counts and announces their changes. The increase and decrease
 * methods assign through the properties, whose setters share SetBooster, so a change from any of
 * them raises that booster's event and then refreshes the analytics user properties.
 */
using Quibra.analytics.gameevents;

namespace Quibra.game;

public static partial class GlobalGameData
{
    public static event Action<int>? OnBoosterHintCountChangedEvent;

    public static event Action<int>? OnBoosterShuffleCountChangedEvent;

    public static event Action<int>? OnBoosterImagesCountChangedEvent;

    public static int BoosterHintCount
    {
        get;
        set => SetBooster(ref field, value, OnBoosterHintCountChangedEvent);
    } = NEVER_SET;

    public static int BoosterShuffleCount
    {
        get;
        set => SetBooster(ref field, value, OnBoosterShuffleCountChangedEvent);
    } = NEVER_SET;

    public static int BoosterImagesCount
    {
        get;
        set => SetBooster(ref field, value, OnBoosterImagesCountChangedEvent);
    } = NEVER_SET;

    public static void IncreaseBoosterHint() => BoosterHintCount++;

    public static void IncreaseBoosterShuffle() => BoosterShuffleCount++;

    public static void IncreaseBoosterImages() => BoosterImagesCount++;

    public static void DecreaseBoosterHint() => BoosterHintCount = LessOne(BoosterHintCount);

    public static void DecreaseBoosterShuffle() => BoosterShuffleCount = LessOne(BoosterShuffleCount);

    public static void DecreaseBoosterImages() => BoosterImagesCount = LessOne(BoosterImagesCount);

    /// <summary>
    /// A count of zero or below comes back as it is, so the setter sees no change and raises
    /// nothing.
    /// </summary>
    private static int LessOne(int count) => count > 0 ? count - 1 : count;

    private static void SetBooster(ref int count, int value, Action<int>? changed)
    {
        if (count == value)
            return;
        // Stored before the event is raised, so a handler that reads the property sees the new
        // count.
        count = value;
        changed?.Invoke(value);
        AMPManager.SetUserProperties();
    }
}
