namespace Quibra.Trelk;

/// <summary>The mirrors from which the server tables are downloaded.</summary>
public static class TablesConfig
{
    public static List<string> TablesUrls { get; } = [];

    public static void ResetTablesUrls() => TablesUrls.Clear();

    public static void AddTableUrl(string url) => TablesUrls.Add(url);
}
