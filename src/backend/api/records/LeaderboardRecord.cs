/*
 * Converts a leaderboard line to and from a TrelkObject under matching key names. The score is a
 * float, while id and place are integers. Null info or customInfo is replaced when written.
 */
namespace Quibra.Trelk.Api;

/// <summary>One line of a leaderboard.</summary>
public sealed class LeaderboardRecord(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int id = data.Int("id");
    public int place = data.Int("place");
    public float score = data.Float("score");
    public string? info = data?.Text("info");
    public string? customInfo = data?.Text("customInfo");

    public static implicit operator LeaderboardRecord(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["id"] = id,
        ["place"] = place,
        ["score"] = score,
        ["info"] = info ?? "",
        ["customInfo"] = customInfo ?? "",
    };
}
