using System.Collections;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk;

/// <summary>Where the server tables come from: the mirrors, the built-in copies, and which decides the versions.</summary>
public static class TablesConfig
{
    public enum VersionsResolution
    {
        /// <summary>The mirrors' versions; a run that fails is repeated with the built-in versions.</summary>
        Default = 0,

        /// <summary>The built-in versions, without asking a mirror for them.</summary>
        ForceBuiltIn = 1,

        /// <summary>The mirrors' versions; a run that fails is final, and older cache files are kept for it.</summary>
        ForceExternal = 2,
    }

    private static readonly List<string> _tablesUrls = [];
    private static int _tablesUrlIndex;

    public static VersionsResolution Versioning { get; set; }

    /// <summary>Handed in at start-up; without it no table has a built-in copy.</summary>
    public static IStreamingAssets? StreamingAssets { get; set; }

    /// <summary>The mirrors' base addresses, each ending in a slash.</summary>
    public static IReadOnlyList<string> TablesUrls => _tablesUrls;

    public static void ResetTablesUrls()
    {
        _tablesUrls.Clear();
        _tablesUrlIndex = 0;
    }

    public static void AddTableUrl(string url)
    {
        url = url.Trim();
        if (url.Length > 0)
            _tablesUrls.Add(url.EndsWith('/') ? url : url + "/");
    }

    /// <summary>Replaces the mirrors with those listed under "tables_path"; the next request goes to the first of them.</summary>
    public static void Init(IDictionary<string, object?> data)
    {
        ResetTablesUrls();
        if (data.TryGetValue("tables_path", out var paths) && paths is IList urls)
        {
            foreach (var url in urls.OfType<string>())
                AddTableUrl(url);
        }

        _tablesUrlIndex = -1;
    }

    /// <summary>The current mirror, after moving on to the <paramref name="next"/> one if asked; null without mirrors.</summary>
    public static string? GetTablesPath(bool next)
    {
        _tablesUrlIndex = TrelkConfig.GetValidIndex(_tablesUrls, _tablesUrlIndex, next);
        return _tablesUrlIndex < 0 ? null : _tablesUrls[_tablesUrlIndex];
    }
}
