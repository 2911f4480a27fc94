namespace Quibra.Trelk;

/// <summary>A row of a server table; its public members are named like the keys of its JSON object.</summary>
public class TrelkTableItem
{
    public int id;
}
