/*
 * Runs table loading from start to finish through a Registry, against a local mirror, built-in
 * files and a cache folder under the data path. A test first stages the sources, then calls Load
 * and drives it with Services, and last checks where each table came from, its row ids, and often
 * the mirror's requests, the log or the cached files. The row ids tell the versions apart, so a
 * wrong source shows up as wrong rows. xUnit makes a new instance for each case, so the registry
 * and the sources staged here are not shared between cases.
 */
using System.Text.Json;
using Quibra.Trelk.Api;
using Quibra.Trelk.Tables;
using static Quibra.Trelk.TablesConfig;
using static Quibra.Trelk.TrelkTable;

namespace Quibra.Trelk.Tests.Tables;

public sealed class TableLoadingTests : TablesFixture
{
    private readonly Registry mTables;

    /// <summary>
    /// Created in the constructor body rather than a field initialiser, so that the base
    /// constructor has already set the mirror URL when the registry comes to life.
    /// </summary>
    public TableLoadingTests() => mTables = new Registry();

    private string CacheFolder => Path.Combine(Services.DataPath, "TrelkTables");

    [Fact]
    public void A_table_comes_built_in_then_as_a_newer_download_then_from_the_cache()
    {
        // The built-in copy is added as quests while the table and the mirror say Quests, so the
        // first load also shows that this difference in case does no harm.
        BuiltIn.Add("quests", 1, Rows(1));
        Mirror.ServeVersions(("Quests", 1));
        var table = mTables.Add("Quests");
        Assert.Null(table[1]);

        Services.Await(mTables.Load(restart: false));
        AssertLoaded(table, LoadingLocation.BuiltIn, 1);

        Mirror.ServeVersions(("Quests", 2));
        Mirror.Serve("2_Quests.json.gz", Rows(2, 3));
        Services.Await(mTables.Load(restart: true));
        AssertLoaded(table, LoadingLocation.Network, 2, 3);

        // The third load must find the file on disk, so the test waits for the cache write before
        // it starts that load.
        Services.RunUntil(() => CachedFiles() is ["2_Quests.json.gz"]);
        Services.Await(mTables.Load(restart: true));
        AssertLoaded(table, LoadingLocation.Cache, 2, 3);

        Services.Await(mTables.Load(restart: false));
        // The first load needs only the version list, as version 1 is built in; the second adds
        // the download, and the third again only the list. The fourth, without restart, asks
        // nothing and reports nothing, which leaves three Loaded events.
        Assert.Equal(["version.json", "version.json", "2_Quests.json.gz", "version.json"], Mirror.Requests);
        Assert.Equal(3, Services.Analytics.Named("TablesLoader - Loaded").Count);
    }

    [Fact]
    public void At_most_four_tables_load_at_a_time_in_one_shared_run()
    {
        // Holds back every table download, so the started loads pile up and can be counted before
        // any of them ends.
        var gate = new TaskCompletionSource();
        string[] names = ["a", "b", "c", "d", "e", "f"];
        Mirror.ServeVersions([.. names.Select(name => (name, 1L))]);
        foreach (var name in names)
        {
            mTables.Add(name);
            Mirror.Serve($"1_{name}.json.gz", Rows(1), gate: gate.Task);
        }

        var callers = Task.WhenAll(mTables.Load(restart: false), mTables.Load(restart: false));
        // One request for the version list plus four downloads. The log is then checked for
        // exactly four starts, while two of the six tables still wait.
        Services.RunUntil(() => Mirror.Requests.Count >= 1 + 4);
        Assert.Equal(4, Services.Log.Count("LoadTask start"));

        gate.SetResult();
        Services.Await(callers);
        Assert.True(mTables.Loaded);
        // Seven requests for two callers: a second run of its own would have asked for more.
        Assert.Equal(1 + names.Length, Mirror.Requests.Count);
    }

    [Fact]
    public void With_one_mirror_dead_a_table_comes_from_the_next()
    {
        var dead = new Mirror();
        // A disposed mirror no longer answers at its URL. It is added second, and attempts start
        // at the second mirror, so the dead one is met first.
        dead.Dispose();
        AddTableUrl(dead.Url);
        Mirror.ServeVersions(("quests", 2));
        Mirror.Serve("2_quests.json.gz", Rows(2));
        var table = mTables.Add("quests");

        Services.Await(mTables.Load(restart: false));

        AssertLoaded(table, LoadingLocation.Network, 2);
    }

    [Fact]
    public void With_every_mirror_dead_tables_come_built_in_or_from_their_own_newest_cache_file_and_the_cache_is_kept()
    {
        Mirror.Dispose();
        BuiltIn.Add("quests", 1, Rows(1));
        // Newer than the built-in version, yet not used: with no version list from a mirror, the
        // built-in version 1 is the one wanted.
        Cache("2_quests.json.gz", Rows(2));
        // Logic has no built-in copy, so its cache files decide. The two names that merely end in
        // Logic must not match, and 10 must beat 2 by number, since as text "2" sorts after "10".
        Cache("9_BigLogic.json.gz", Rows(9));
        Cache("2_Logic.json.gz", Rows(2));
        Cache("10_Logic.json.gz", Rows(10));
        Cache("11_Big_Logic.json.gz", Rows(11));
        var (quests, logic) = (mTables.Add("quests"), mTables.Add("Logic"));
        var cached = CachedFiles();

        Services.Await(mTables.Load(restart: false));

        AssertLoaded(quests, LoadingLocation.BuiltIn, 1);
        AssertLoaded(logic, LoadingLocation.Cache, 10);
        Assert.Equal(cached, CachedFiles());
    }

    [Theory]
    [InlineData(false, 3000)]
    [InlineData(true, 30_000)]
    public void A_stalled_download_times_out_and_is_tried_again(bool inBody, int timeout)
    {
        var table = mTables.Add("quests");
        Mirror.ServeVersions(("quests", 2));
        Mirror.Stall("2_quests.json.gz", inBody);
        var loading = mTables.Load(restart: false);
        // The clock may move only once the request hangs; advanced earlier, it would pass before
        // the time-out had begun.
        Services.RunUntil(() => Mirror.Stalled == 1);

        // Replaces the stalled answer before the time-out fires, so that the second attempt finds
        // a good file.
        Mirror.Serve("2_quests.json.gz", Rows(2));
        Services.Advance(timeout);
        Services.Await(loading);

        AssertLoaded(table, LoadingLocation.Network, 2);
        Assert.Equal(1, Services.Log.Count("Failed to load table - quests   (timeout)"));
    }

    [Theory]
    [InlineData("not modified", "(loader failed) - 304 NotModified")]
    [InlineData("no gzip", "Failed to parse table - quests")]
    [InlineData("cut short", "Failed to parse table - quests")]
    [InlineData("large download", "larger than 16777216 bytes")]
    [InlineData("large document", "larger than 67108864 bytes")]
    public void A_bad_download_is_never_cached_and_the_built_in_version_takes_over(string fault, string logged)
    {
        BuiltIn.Add("quests", 1, Rows(1));
        Mirror.ServeVersions(("quests", 2));
        // Each fault spoils a different stage. The large download is valid gzip followed by enough
        // zeros to pass the download limit, while the large document is small on the wire and
        // passes its limit by one byte only when inflated. The 304 case falls to the default arm
        // and has no body.
        Mirror.Serve("2_quests.json.gz", fault switch
        {
            "no gzip" => "<html>"u8.ToArray(),
            "cut short" => Rows(2, 3, 4)[..20],
            "large download" => [.. Rows(2), .. new byte[TableLimits.MAX_DOWNLOAD_BYTES]],
            "large document" => Mirror.Gzip("{}".PadRight(TableLimits.MAX_DOCUMENT_BYTES + 1)),
            _ => [],
        }, fault == "not modified" ? 304 : 200);
        var table = mTables.Add("quests");

        Services.Await(mTables.Load(restart: false));

        AssertLoaded(table, LoadingLocation.BuiltIn, 1);
        // Three log lines mean three attempts: a bad file is asked for again like a failed request
        // before the built-in version is used.
        Assert.Equal(3, Services.Log.Count(logged));
        Assert.Equal(0, Services.Log.Count("Save to cache"));
    }

    [Fact]
    public void A_corrupt_cache_file_and_built_in_copy_give_way_to_a_download_that_repairs_the_cache()
    {
        Cache("2_quests.json.gz", [1, 2, 3]);
        // The built-in copy carries the wanted version 2, so only its unreadable content can rule
        // it out and force the download.
        BuiltIn.Add("quests", 2, [1, 2, 3]);
        Mirror.ServeVersions(("quests", 2));
        Mirror.Serve("2_quests.json.gz", Rows(2));
        var table = mTables.Add("quests");

        Services.Await(mTables.Load(restart: false));

        AssertLoaded(table, LoadingLocation.Network, 2);
        Services.RunUntil(() => CachedFiles() is ["2_quests.json.gz"]);
        // The broken file had the same name, so its presence proves nothing; comparing the bytes
        // shows that it was overwritten.
        Assert.Equal(Rows(2), File.ReadAllBytes(Path.Combine(CacheFolder, "2_quests.json.gz")));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_costs_only_a_line_in_the_log()
    {
        // A file at the folder's path makes creating the folder fail. CachedFiles cannot be used
        // in this test, because it would try to create the same folder.
        File.WriteAllText(CacheFolder, "a file in the folder's place");
        Mirror.ServeVersions(("quests", 2));
        Mirror.Serve("2_quests.json.gz", Rows(2));
        var table = mTables.Add("quests");

        Services.Await(mTables.Load(restart: false));

        AssertLoaded(table, LoadingLocation.Network, 2);
        Services.RunUntil(() => Services.Log.Count("Failed to save to cache - quests") == 1);
    }

    [Fact]
    public void Without_a_data_folder_there_is_no_cache_and_a_relative_folder_is_made_full()
    {
        Services.DataPath = "data";
        // Only the path is worked out here; no table is loaded while the relative folder is set.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "data", "TrelkTables"), TablesLoader.GetCacheDirectoryPath());

        Services.DataPath = "";
        Mirror.ServeVersions(("quests", 2));
        Mirror.Serve("2_quests.json.gz", Rows(2));
        var table = mTables.Add("quests");
        Services.Await(mTables.Load(restart: false));

        AssertLoaded(table, LoadingLocation.Network, 2);
        Assert.Equal(0, Services.Log.Count("Save to cache"));
    }

    [Fact]
    public void The_fallback_run_leaves_no_row_of_the_newer_version()
    {
        var gate = new TaskCompletionSource();
        BuiltIn.Add("quests", 1, Rows(1));
        BuiltIn.Add("shop", 1, Rows(1));
        Mirror.ServeVersions(("quests", 2), ("shop", 2));
        Mirror.Serve("2_quests.json.gz", Rows(2));
        Mirror.Serve("2_shop.json.gz", [], 500, gate.Task);
        var (quests, shop) = (mTables.Add("quests"), mTables.Add("shop"));

        var loading = mTables.Load(restart: false);
        // Lets quests take row 2 from the network before shop is allowed to fail. The fallback
        // then has to replace a table that is already filled, and AssertLoaded would notice a
        // leftover row 2.
        Services.RunUntil(() => quests.Loaded);
        gate.SetResult();
        Services.Await(loading);

        AssertLoaded(quests, LoadingLocation.BuiltIn, 1);
        AssertLoaded(shop, LoadingLocation.BuiltIn, 1);
    }

    [Fact]
    public void A_table_without_a_source_stops_the_others_and_is_marked_until_it_loads()
    {
        // With external versions forced, the built-in version 1 of quests is no way out, and
        // nothing serves version 2 yet.
        Versioning = VersionsResolution.ForceExternal;
        BuiltIn.Add("quests", 1, Rows(1));
        Mirror.ServeVersions(("quests", 2), ("shop", 2));
        Mirror.Stall("2_shop.json.gz");
        var quests = mTables.Add("quests");
        mTables.Add("shop");

        // The clock is never advanced, so the stalled shop download cannot time out; the run ends
        // because the failure of quests stops it. That is why only quests appears among the
        // errors.
        Services.Await(mTables.Load(restart: false));

        Assert.Equal((false, true, true), (mTables.Loaded, mTables.LoadingFailed, quests.LoadingFailed));
        Assert.Equal(["Tables - Failed to load table 'quests'"], Services.Analytics.Errors);
        Assert.Single(Services.Analytics.Named("TablesLoader - Failed"));

        Mirror.Serve("2_quests.json.gz", Rows(2));
        Mirror.Serve("2_shop.json.gz", Rows(2));
        // A failed run is not kept: even without restart, this call starts a new one, and its
        // success clears the failure mark.
        Services.Await(mTables.Load(restart: false));
        Assert.Equal((true, false), (mTables.Loaded, mTables.LoadingFailed));
    }

    [Fact]
    public void Forcing_the_built_in_versions_asks_no_mirror_and_drops_other_versions_from_the_cache()
    {
        Versioning = VersionsResolution.ForceBuiltIn;
        BuiltIn.Add("quests", 1, Rows(1));
        Cache("2_quests.json.gz", Rows(2));
        var table = mTables.Add("quests");

        Services.Await(mTables.Load(restart: false));

        AssertLoaded(table, LoadingLocation.BuiltIn, 1);
        Assert.Empty(Mirror.Requests);
        Assert.Empty(CachedFiles());
    }

    [Fact]
    public void Old_cache_files_go_before_a_run_and_unwanted_ones_only_after_a_successful_one()
    {
        BuiltIn.Add("daily_quests", 5, [0]);
        Mirror.ServeVersions(("daily_quests", 7));
        // Listed in ordinal order, because the list is compared with the sorted result of
        // CachedFiles.
        string[] strays = ["5_daily_quests.json.gz", "7_gone.json.gz", "_x.json.gz", "new_daily_quests.json.gz", "notes.txt"];
        foreach (var name in strays.Append("4_Daily_Quests.json.gz"))
            Cache(name, Rows(1));
        mTables.Add("daily_quests");

        Services.Await(mTables.Load(restart: false));
        // Version 7 is nowhere to be had in this load, so the strays stay. Only 4_Daily_Quests
        // goes, being older than the built-in version 5 and matched despite its capitals.
        Assert.Equal(strays, CachedFiles());

        Cache("7_daily_quests.json.gz", Rows(7));
        Services.Await(mTables.Load(restart: true));
        // Once version 7 loads, other versions, unregistered tables and names without a number are
        // removed, while a file that is not a .json.gz is left alone.
        Assert.Equal(["7_daily_quests.json.gz", "notes.txt"], CachedFiles());
    }

    [Fact]
    public void A_restart_stops_the_run_under_way_which_cannot_touch_the_new_one()
    {
        BuiltIn.Add("quests", 1, Rows(1));
        Mirror.ServeVersions(("quests", 2));
        Mirror.Stall("2_quests.json.gz", inBody: true);
        var table = mTables.Add("quests");
        var stopped = mTables.Load(restart: false);
        Services.RunUntil(() => Mirror.Stalled == 1);

        Mirror.Serve("2_quests.json.gz", Rows(2));
        // Both tasks must finish: the stopped run has to end quietly instead of leaving its caller
        // waiting or throwing.
        Services.Await(Task.WhenAll(stopped, mTables.Load(restart: true)));

        AssertLoaded(table, LoadingLocation.Network, 2);
        Assert.Empty(Services.Analytics.Errors);
        // The stopped run must not take its interruption for a dead mirror and fall back to the
        // built-in version.
        Assert.Equal(0, Services.Log.Count("Table ready (built-in)"));
    }

    [Fact]
    public void A_run_that_threw_is_not_handed_to_the_next_caller()
    {
        mTables.Add("quests");
        BuiltIn.SetList("{ broken");
        Assert.ThrowsAny<JsonException>(() => Services.Await(mTables.Load(restart: false)));

        BuiltIn.Add("quests", 1, Rows(1));
        // Without restart a kept run would be handed back, exception and all, so success here
        // proves that a new one was started.
        Services.Await(mTables.Load(restart: false));

        Assert.True(mTables.Loaded);
    }

    /// <summary>
    /// Rows(2, 3) gives gzip of {"list":[{"id":2},{"id":3}]}. The same ids must give the same bytes
    /// each time, since the cache repair test compares them.
    /// </summary>
    private static byte[] Rows(params int[] ids) =>
        Mirror.Gzip(JsonSerializer.Serialize(new { list = ids.Select(id => new { id }) }));

    private static void AssertLoaded(TrelkTable<TrelkTableItem> table, LoadingLocation from, params int[] ids)
    {
        Assert.Equal((true, false, from), (table.Loaded, table.LoadingFailed, table.LoadedFrom));
        // Reads each row through its key, so the ids must match in number and order; a key without
        // a row counts as -1 and fails.
        Assert.Equal(ids, table.Keys.Select(id => table[id]?.id ?? -1));
    }

    private void Cache(string name, byte[] content) =>
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(CacheFolder).FullName, name), content);

    /// <summary>
    /// Creates the folder if it is missing, so that no cache yet reads as an empty list, and sorts
    /// by ordinal because the file system promises no order.
    /// </summary>
    private string[] CachedFiles() =>
        [.. Directory.CreateDirectory(CacheFolder).GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal)];

    private sealed class Registry : TrelkApiTables
    {
        public TrelkTable<TrelkTableItem> Add(string name) => RegisterTable<TrelkTableItem>(name);
    }
}
