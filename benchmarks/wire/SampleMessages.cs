/*
 * Builds the benchmark inputs, both in the same envelope. Each value is a constant or computed
 * from an index, with nothing random, so runs encode the same bytes and their results can be
 * compared.
 */
namespace Quibra.Benchmarks.Wire;

public enum Sample
{
    /// <summary>
    /// Small but mixed: text beyond ASCII, a long string, a number too large for 32 bits and a list
    /// of objects.
    /// </summary>
    LoginAnswer,

    /// <summary>About 100 KB as MessagePack.</summary>
    Table,
}

/// <summary>Messages shaped like those the backend sends.</summary>
internal static class SampleMessages
{
    private const int TABLE_ROWS = 650;

    /// <summary>
    /// Any value other than LoginAnswer gives the table, so a new sample needs a case here.
    /// </summary>
    public static TrelkObject Create(Sample sample) => sample == Sample.LoginAnswer
        ? Envelope("user.login", new()
        {
            ["id"] = 48211907,
            ["name"] = "Игрок 48211907",
            ["connectionID"] = "5f0c2a7e-91b4-4d63-a8e2-7c1d3b9f6a50",
            ["token"] = new string('k', 160),
            ["serverTime"] = 1790000000000,
            ["isNew"] = false,
            ["attrs"] = Enumerable.Range(0, 8).Select(object? (index) =>
                new TrelkObject { ["key"] = $"attribute{index}", ["val"] = index * 37 }).ToList(),
        })
        : Envelope("table.get", new() { ["list"] = Enumerable.Range(0, TABLE_ROWS).Select(object? (id) => Row(id)).ToList() });

    private static TrelkObject Envelope(string type, TrelkObject data) =>
        new() { ["t"] = type, ["id"] = 1, ["errorCode"] = "ok", ["data"] = data };

    /// <summary>
    /// Row 3 is disabled, weighs 0.375, starts at 1790010800 and lists 3, 15 and 75. The last
    /// start, for row 649, is 1792336400 and still fits an int.
    /// </summary>
    private static TrelkObject Row(int id) => new()
    {
        ["id"] = id,
        ["stringID"] = $"badge_{id}",
        ["name"] = $"Clear {id} levels without a booster or a wrong pair",
        ["enabled"] = id % 3 != 0,
        ["weight"] = id / 8.0,
        ["start"] = 1790000000 + id * 3600,
        ["levels"] = new List<object?> { id, id * 5, id * 25 },
        ["reward"] = new TrelkObject { ["hint"] = id % 4, ["next"] = null },
    };
}
