namespace Quibra.Engine;

/// <summary>The host's random source, for the main thread.</summary>
public static class Dice
{
    public static Random Source => Runtime.Current.Host.Random;

    /// <summary>
    /// A whole number from <paramref name="min"/> to just below <paramref name="limit"/>; an empty range gives its
    /// start.
    /// </summary>
    public static int Range(int min, int limit) => limit > min ? Source.Next(min, limit) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
