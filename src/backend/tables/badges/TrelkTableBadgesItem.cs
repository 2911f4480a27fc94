namespace Quibra.Trelk.Api;

/// <summary>A row of the badges table: one badge and its levels.</summary>
public sealed class TrelkTableBadgesItem : TrelkTableItem
{
    public string? stringID;
    public string? name;
    public bool isDown;
    public int start;
    public List<TrelkTableBadgeLevel> levels = [];
}

/// <summary>A level of a badge, and the progress that earns it.</summary>
public sealed class TrelkTableBadgeLevel
{
    public int id;
    public string? name;
    public int target;
}
