namespace Quibra.Trelk.Api.Managers;

/// <summary>The player's progress in one badge, as <see cref="BadgesManager"/> keeps it.</summary>
public sealed class UserBadge : ITrelkObjectConvertable
{
    public int id;
    public string? stringID;
    public int level;
    public int currentValue;
    public int startValue;
    public int targetValue;

    public UserBadge(TrelkObject? data) => Apply(data);

    public static implicit operator UserBadge(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["id"] = id,
        ["stringID"] = stringID ?? "",
        ["level"] = level,
        ["progress"] = currentValue,
        ["start"] = startValue,
        ["target"] = targetValue,
    };

    /// <summary>Takes every field from the record; one that it lacks goes back to its default.</summary>
    internal void Apply(TrelkObject? data)
    {
        id = data.Int("id");
        stringID = data?.Text("stringID");
        level = data.Int("level");
        currentValue = data.Int("progress");
        startValue = data.Int("start");
        targetValue = data.Int("target");
    }
}
