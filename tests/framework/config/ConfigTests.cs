/*
 * Runs the configuration store against a scripted provider and real files in a temporary folder. A
 * store starts from the saved file of its version, or else from the defaults, and then waits up to
 * 15 seconds for the provider. An answer within that time replaces values freely and is saved; a
 * later one may change only keys named as updatable. Tests move the host's time forward and choose
 * when the provider answers, so both sides of the limit can be reached.
 */
using Quibra.Framework.Configuration;

namespace Quibra.Framework.Tests;

public sealed class ConfigTests : IDisposable
{
    private readonly TempFolder mFolder = new();

    /// <summary>
    /// Runs before each test case, because xUnit creates a new instance for each; a test may then
    /// overwrite or delete the defaults.
    /// </summary>
    public ConfigTests() => File.WriteAllText(Defaults, """{"a":1,"b":1,"c":1}""");

    private string Defaults => Path.Combine(mFolder.Path, "remote_config_defaults.json");

    private string Saved => Path.Combine(mFolder.Path, "appconfig1.0.0.json");

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public void An_answer_in_time_overwrites_the_defaults_and_is_what_the_next_run_starts_from()
    {
        // A file saved under another version is not read, as "c" stays 1 rather than 9, and is
        // gone after the first run.
        string otherVersion = Path.Combine(mFolder.Path, "appconfig0.9.json");
        File.WriteAllText(otherVersion, """{"c":9}""");
        Fresh.Host(host =>
        {
            var provider = new ScriptedProvider();
            var store = new TestStore(provider);
            int seenByCallback = 0;
            store.AddOnInitializedCallback(_ => seenByCallback = store.Number("a"));
            // One second short of the limit: local values are readable, but the store still waits
            // for the answer.
            host.Run(14);
            Assert.Equal((true, false, 1), (store.LocalLoaded, store.Initialized, store.Number("a")));

            provider.Answer("""{"a":2,"debug":"1","nested":{"list":[1,"é"]}}""");
            host.Step(3);
            Assert.Equal((true, true, 2), (store.Fetched, store.DevMode, seenByCallback));
            // The count covers a, b, c, debug and nested: three defaults merged with the two new
            // keys of the answer.
            Assert.True(host.Logged("---- RC values ---- 5\n  a = 2\n  b = 1\n"));
        }, mFolder);
        Assert.False(File.Exists(otherVersion));

        File.WriteAllText(Defaults, """{"a":7,"added":7}""");
        Fresh.Host(_ =>
        {
            var store = new TestStore(new ScriptedProvider());
            // The saved file replaces the defaults as a whole: "a" keeps the fetched 2 and not the
            // new 7, and "added" is missing, so it reads as -1.
            Assert.Equal([2, 1, -1], [store.Number("a"), store.Number("c"), store.Number("added")]);
            Assert.Equal("""{"list":[1,"é"]}""", store.GetConfigValue("nested", ""));
        }, mFolder);
    }

    /// <summary>
    /// The answer's own list of updatable keys takes precedence over the one in the defaults. In
    /// the last case the defaults name "a" and the answer names "b", so just "b" becomes 2. Names
    /// are trimmed, and a name with no value, such as "absent", does no harm.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":1}""", """{"a":2,"b":2}""", 1, 1)]
    [InlineData("""{"a":1,"b":1}""", """{"a":2,"b":2,"updatable_values":"b, absent"}""", 1, 2)]
    [InlineData("""{"a":1,"b":1,"updatable_values":"a"}""", """{"a":2,"b":2}""", 2, 1)]
    [InlineData("""{"a":1,"b":1,"updatable_values":"a"}""", """{"a":2,"b":2,"updatable_values":"b"}""", 1, 2)]
    public void A_late_answer_changes_only_the_updatable_keys(string defaults, string answer, int a, int b)
    {
        File.WriteAllText(Defaults, defaults);
        Fresh.Host(host =>
        {
            var provider = new ScriptedProvider();
            var store = new TestStore(provider);
            // Just past the limit, so the store has given up waiting and the answer counts as
            // late.
            host.Run(15.1);
            Assert.True(store.Initialized);

            provider.Answer(answer);
            host.Step(3);
            Assert.Equal((false, a, b), (store.Fetched, store.Number("a"), store.Number("b")));
            Assert.Equal(b == 2, host.Logged("[Config] Updated: b = 2"));
        }, mFolder);
        // Both values start at 1, so a sum above 2 means that a key changed; without a change no
        // file is written.
        Assert.Equal(a + b > 2, File.Exists(Saved));
    }

    [Fact]
    public void The_wait_ends_once_however_the_provider_fails_even_while_game_time_stands_still() => Fresh.Host(host =>
    {
        // The limit must run on real time, or a paused game would wait for ever.
        Time.Scale = 0;
        ScriptedProvider unavailable = new() { Available = false }, slow = new() { Initialized = false };
        ScriptedProvider failing = new(), silent = new();
        TestStore[] stores = [new(unavailable), new(failing), new(silent), new(slow)];
        List<Config> told = [];
        // Going through the stores twice registers an equal delegate twice on each; those still
        // waiting must call it once.
        foreach (TestStore store in stores.Concat(stores))
            store.AddOnInitializedCallback(told.Add);

        failing.Answer(null);
        host.Run(14.9);
        // An unavailable provider leaves its store ready on construction, so both registrations
        // there may be called at once; Distinct allows for that.
        Assert.Equal(stores[..2], told.Distinct());
        told.Clear();
        // Passes from 14.9 to 15.1 seconds, which releases the silent and the slow store.
        host.Run(0.2);
        Assert.Equal(stores[2..], told);
        Assert.False(unavailable.WasAsked || slow.WasAsked);

        slow.Initialized = true;
        // A provider that becomes ready after the wait is still asked, but its answer neither
        // calls the callbacks again nor changes "a", which is not updatable.
        host.RunUntil(() => slow.WasAsked);
        slow.Answer("""{"a":2}""");
        host.Step(3);
        Assert.Equal(stores[2..], told);
        Assert.All(stores, store => Assert.Equal((false, 1), (store.Fetched, store.Number("a"))));
        Assert.False(File.Exists(Saved));
    }, mFolder);

    [Fact]
    public void A_value_that_has_no_text_reads_as_the_default_and_does_not_hold_up_the_store() => Fresh.Host(host =>
    {
        // A number too large for a double and arrays nested 100 deep: both arrive with the answer,
        // but cannot be given back as text.
        foreach (string odd in new[] { "[1e999]", new string('[', 100) + new string(']', 100) })
        {
            var provider = new ScriptedProvider();
            var store = new TestStore(provider);
            // The odd value sits under "debug", the key behind DevMode, so the store meets it
            // while it takes in the answer.
            provider.Answer($$"""{"a":2,"debug":{{odd}}}""");
            host.Step(3);
            Assert.Equal((true, 2, "none"), (store.Initialized, store.Number("a"), store.GetConfigValue("debug", "none")));
        }
    }, mFolder);

    [Fact]
    public void A_provider_without_a_table_is_asked_for_the_keys_that_the_store_has() => Fresh.Host(host =>
    {
        var provider = new ScriptedProvider { GivesWholeTable = false };
        var store = new TestStore(provider);
        provider.Answer("""{"a":2,"new":2}""");
        host.Step(2);
        // With no table to go through, the store asks for a, b and c by name. "b" is not in the
        // answer and keeps its 1; "new" is unknown to the store and is not asked for.
        Assert.Equal([2, 1, -1], [store.Number("a"), store.Number("b"), store.Number("new")]);
    }, mFolder);

    [Fact]
    public void An_unusable_saved_file_gives_way_to_the_defaults_and_missing_defaults_to_an_empty_store() => Fresh.Host(host =>
    {
        (string, bool)[] cases = [("", false), ("null", false), ("{}", false), ("[1]", true), ("{\"a\":", true)];
        // Empty text, null and an empty object give way silently; an array or cut-off JSON is also
        // logged as a parse failure.
        foreach ((string saved, bool logged) in cases)
        {
            host.Lines.Clear();
            File.WriteAllText(Saved, saved);
            Assert.Equal(1, new TestStore(new ScriptedProvider()).Number("a"));
            Assert.Equal(logged, host.Logged("[Config] Failed to parse: "));
        }

        File.Delete(Defaults);
        Assert.True(new TestStore(new ScriptedProvider { Available = false }).Initialized);
        Assert.True(host.Logged("[Config] Failed to load config from StreamingAssets"));
    }, mFolder);

    [Fact]
    public void The_file_holds_the_last_save_whichever_worker_runs_first_and_survives_a_failed_one() => Isolated.Run(() =>
    {
        // Holds back the background saves, and as a stack runs the newest first, the reverse of
        // the order they were asked for.
        Stack<Action> workers = [];
        using var host = new HeadlessHost(mFolder.Path, configure: plain => plain with { StartWorker = workers.Push });
        var file = new ConfigFile();
        Dictionary<string, object?> values = new() { ["a"] = 1 };
        file.SaveConfig(values);
        values["a"] = 2;
        file.SaveConfig(values);
        // Changed after the last save, so the 3 must not reach the file: each save has to take its
        // values at the time of the call.
        values["a"] = 3;
        while (workers.TryPop(out Action? work))
            work();
        // The worker for a = 1 ran last and still must not overwrite the newer 2.
        Assert.Equal("""{"a":2}""", File.ReadAllText(Saved));

        // A directory at the temporary file's path makes the write fail before the saved file is
        // touched.
        Directory.CreateDirectory(Saved + ".tmp");
        file.SaveConfig(values);
        workers.Pop()();
        Assert.True(host.Logged("[Config] Failed to save: "));
        Assert.Equal("""{"a":2}""", File.ReadAllText(Saved));
    });
}
