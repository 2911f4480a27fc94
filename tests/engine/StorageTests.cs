/*
 * Checks that Prefs survives restarts, damage and failed writes, and that Json keeps to its rules
 * for absent, unknown and null values. Run gives a test one application run on the shared
 * temporary folder, so consecutive runs have nothing in common but the files there. Beside
 * prefs.json these are a .bak spare, a .tmp used while saving and a .damaged copy of an unreadable
 * file. Disposing the host ends a run without saving, while Runtime.Quit saves.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quibra.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private static readonly SampleShapes s_Shapes = new(Json.Rules());

    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public void Saved_values_come_back_with_their_types_and_unsaved_ones_do_not()
    {
        Run(_ =>
        {
            Prefs.SetInt("int", -3);
            // A whole number, so its type would be lost if the file did not tell 2 as a float from
            // 2 as an int. Reading it as an int must give the default, 9.
            Prefs.SetFloat("float", 2);
            Prefs.SetString("text", "ё \"7\"\n");
            Assert.True(Prefs.Save());
            Prefs.SetInt("unsaved", 1);
        });
        Run(_ =>
        {
            Assert.Equal((-3, 2f, "ё \"7\"\n"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
            Assert.Equal((9, false), (Prefs.GetInt("float", 9), Prefs.HasKey("unsaved")));
        });
    }

    /// <summary>
    /// An empty file, one cut off in the middle, and valid JSON that is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 3")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_for_the_last_good_copy(string damage)
    {
        Run(_ =>
        {
            SaveLevel(1);
            SaveLevel(2);
        });
        File.WriteAllText(mFolder["prefs.json"], damage);

        Run(host => Assert.Equal((2, true), (Prefs.GetInt("level"), host.Logged("damaged"))));
        // The first run has put the file right, so the second finds the same value and has nothing
        // to complain of.
        Run(host => Assert.Equal((2, false), (Prefs.GetInt("level"), host.Logged("damaged"))));
        Assert.Equal(damage, File.ReadAllText(mFolder["prefs.json.damaged"]));
    }

    [Fact]
    public void The_spare_copy_follows_the_last_save_without_holding_it_up_and_is_complete_on_quit()
    {
        using var host = new HeadlessHost(mFolder.Path, configure: plain => plain with { FlushesToDisk = true });
        // Reads a missing file as empty, so that the absence of the spare can be compared like a
        // text.
        string Read(string name) => File.Exists(mFolder[name]) ? File.ReadAllText(mFolder[name]) : "";

        SaveLevel(1);
        SaveLevel(2);
        Assert.Equal((true, ""), (Read("prefs.json").Contains('2'), Read("prefs.json.bak")));
        host.Step();
        Assert.Equal(Read("prefs.json"), Read("prefs.json.bak"));

        Prefs.SetInt("level", 3);
        host.Runtime.Quit();
        Assert.Contains('3', Read("prefs.json.bak"));
    }

    [Fact]
    public void The_end_of_a_run_writes_the_file_whole_even_if_nothing_changed_since_the_last_save()
    {
        using var host = new HeadlessHost(mFolder.Path);
        SaveLevel(4);
        // Prefs does not notice the deletion: with no change pending, Save reports success and
        // writes nothing. Quit must therefore write regardless.
        File.Delete(mFolder["prefs.json"]);
        Assert.True(Prefs.Save());
        Assert.False(File.Exists(mFolder["prefs.json"]));

        host.Runtime.Quit();
        Assert.Contains("4", File.ReadAllText(mFolder["prefs.json"]));
    }

    [Fact]
    public void A_failed_save_says_so_keeps_the_old_file_and_can_be_repeated()
    {
        Run(_ =>
        {
            SaveLevel(1);
            // A folder under the temporary name keeps the save from creating its file there, so it
            // fails before prefs.json is touched.
            Directory.CreateDirectory(mFolder["prefs.json.tmp"]);
            Assert.False(SaveLevel(2));
            Assert.Contains("1", File.ReadAllText(mFolder["prefs.json"]));

            Directory.Delete(mFolder["prefs.json.tmp"]);
            // No value is set again, so the failed save must have left its change pending.
            Assert.True(Prefs.Save());
        });
        Run(_ => Assert.Equal(2, Prefs.GetInt("level")));
    }

    [Fact]
    public void Absent_keys_keep_their_initial_values_and_null_is_refused()
    {
        Sample sample = Json.Read("""{"Time": 1.5, "Unknown": 1}""", s_Shapes.Sample);
        Assert.Equal("""{"Level":3,"Count":-1,"Time":1.5,"Name":""}""", Json.Write(sample, s_Shapes.Sample));
        // Name is not nullable, and RespectNullableAnnotations turns a null for it into an
        // exception.
        Assert.Throws<JsonException>(() => Json.Read("""{"Name": null}""", s_Shapes.Sample));

        sample.Name = "Grüße \"Olvani\"";
        Assert.Contains(@"""Name"":""Grüße \""Olvani\""""", Json.Write(sample, s_Shapes.Sample));
    }

    private static bool SaveLevel(int level)
    {
        Prefs.SetInt("level", level);
        return Prefs.Save();
    }

    private void Run(Action<HeadlessHost> run)
    {
        using var host = new HeadlessHost(mFolder.Path);
        run(host);
    }

    public sealed class Sample
    {
        /// <summary>
        /// The initial value differs from the type's default, so a kept one can be told from a
        /// zeroed one.
        /// </summary>
        public int Count = -1;
        public float Time;
        public string Name = "";

        public int Level { get; set; } = 3;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(StorageTests.Sample))]
internal sealed partial class SampleShapes : JsonSerializerContext;
