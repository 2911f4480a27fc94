/*
 * Writes the table to standard output as the measurements go, starting with its head on
 * construction. Rows with a limit also feed HasMiss, which becomes the program's exit code.
 */
namespace Quibra.Benchmarks;

/// <summary>Prints each figure beside its limit, as the rows of a Markdown table.</summary>
internal sealed class Report
{
    public Report() => Console.WriteLine("| What | Measured | Limit | |\n|---|---|---|---|");

    public bool HasMiss { get; private set; }

    public void AtMost(string what, double value, double limit, string unit) =>
        Row(what, $"{value:0.#} {unit}", $"{limit} {unit}", value <= limit);

    /// <summary>
    /// With 30 ms, a factor of 2 and a reference of 20 ms, the row reads 1.50× and is met, since 30
    /// is within 40.
    /// </summary>
    public void TimesAtMost(string what, double milliseconds, double factor, string ofWhat, double reference) => Row(
        what,
        $"{milliseconds:0.00} ms, {milliseconds / reference:0.00}×",
        $"{factor}× {ofWhat} ({reference:0.00} ms)",
        milliseconds <= factor * reference);

    public static void Note(string what, double milliseconds) =>
        Console.WriteLine($"| {what} | {milliseconds:0.00} ms | none | |");

    private void Row(string what, string measured, string limit, bool met)
    {
        // Once set, a miss stays, whatever later rows say.
        HasMiss |= !met;
        Console.WriteLine($"| {what} | {measured} | {limit} | {(met ? "met" : "**missed**")} |");
    }
}
