namespace Quibra.game;

/// <summary>Chooses at random among values that are not equally likely.</summary>
internal static class WeightedDraw
{
    /// <param name="fallback">The result when nothing has any weight.</param>
    public static T Draw<T>(this IEnumerable<(T Value, int Weight)> choices, T fallback)
    {
        (T Value, int Weight)[] all = [.. choices];
        int rest = Dice.Range(0, all.Sum(choice => choice.Weight));
        foreach ((T value, int weight) in all)
        {
            rest -= weight;
            if (rest < 0)
                return value;
        }
        return fallback;
    }
}
