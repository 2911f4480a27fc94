/*
 * Checks the localization files against each other and against the source code. Texts reads one
 * language through the game's own JSON shapes, and the tests compare keys, placeholders and
 * punctuation. English serves as the reference: the other languages must match it, and the keys
 * quoted in the source are looked up there alone.
 */
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Quibra.game.Tests.Core;

public sealed partial class BuiltInTextsTests
{
    /// <summary>
    /// Matches three styles of placeholder: braces with their content, a bare XXX, and a word
    /// between percent signs.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}|XXX|%\w+%")]
    private static partial Regex Placeholder { get; }

    // A key that ends in an underscore is completed by the code.
    [GeneratedRegex("""(?<=")key_\w*[^\W_](?=")""")]
    private static partial Regex QuotedKey { get; }

    [Fact]
    public void Every_language_has_the_same_keys_with_the_same_placeholders()
    {
        string[] files = [.. Read("lang_ids", GameJson.Shapes.LangIds).IDS.Present().Select(locale => locale.localization_file)];
        Assert.Equal(Tours.Languages, files);

        Assert.All(files, file =>
        {
            Assert.Distinct(Texts(file).Select(text => text.key));
            Assert.DoesNotContain(Texts(file), text => string.IsNullOrWhiteSpace(text.value));
            // Keys must come in the same order in each file. Placeholders are sorted within a
            // text, so a translation may move them about but not lose, add or rename one.
            Assert.Equal(Texts("en").Select(Shape), Texts(file).Select(Shape));
        });

        static string Shape(LocalizationManager.LocaValues text) =>
            $"{text.key} {string.Join(' ', Placeholder.Matches(text.value).Select(match => match.Value).Order())}";
    }

    // Lines break at any plain space, so a mark that is set off from its word needs a no-break one.
    [Fact]
    public void No_French_line_can_begin_with_a_punctuation_mark() =>
        Assert.All(Texts("fr"), text => Assert.DoesNotMatch(" [!?:;]", text.value));

    [Fact]
    public void Every_key_that_the_code_quotes_has_a_text()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // The tests run from a build folder, so this climbs until it meets the solution file.
        while (!File.Exists(Path.Combine(root.FullName, "Olvani.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");

        string[] quoted = [.. Directory.GetFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => QuotedKey.Matches(File.ReadAllText(file)).Select(match => match.Value))];

        // Guards the next check, which would pass with nothing to compare if the search found no
        // keys.
        Assert.Contains("key_no_internet_panel", quoted);
        // Joining the missing keys into one string makes a failure name them all.
        Assert.Equal("", string.Join(' ', quoted.Except(Texts("en").Select(text => text.key))));
    }

    private static IEnumerable<LocalizationManager.LocaValues> Texts(string file) =>
        Read(file, GameJson.Shapes.LocaKeys).Keys.Present();

    private static T Read<T>(string file, JsonTypeInfo<T> shape) =>
        Json.Read(File.ReadAllText(Path.Combine(AssetFolders.Resources, "loca", file + ".json")), shape);
}
