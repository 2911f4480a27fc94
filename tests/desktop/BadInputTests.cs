/*
 * Starts the real game as a separate process with bad options, settings or folders, and checks
 * that it stops with a short, clear message. Each test gets its own temporary folder, and
 * AssertRefused holds the shared definition of a refusal: a nonzero exit code and a single line of
 * errors.
 */
using Quibra.Testing;

namespace Quibra.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Theory]
    [InlineData("--fly", null, "--fly")]
    [InlineData("--log-level=loud", null, "LogLevel")]
    [InlineData("--ads=7", null, "Ads")]
    [InlineData(null, "OLVANI_DEVELOPER", "Developer")]
    public void A_bad_option_or_setting_is_named_in_one_line(string? argument, string? variable, string expected)
    {
        // The variable is set to "perhaps", which is no valid setting.
        using var game = new GameProcess(mFolder.Path, null, argument is null ? [] : [argument], variable is null ? [] : new() { [variable] = "perhaps" });
        AssertRefused(game, expected);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        File.WriteAllText(mFolder["file"], "");
        // The parent is an ordinary file, so no folder can be created below it.
        using var game = new GameProcess(Path.Combine(mFolder["file"], "below"), null);
        AssertRefused(game, "data folder");
    }

    [NeedsFact("/proc/sys")]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        // The kernel provides this folder and accepts no new files in it, even from root.
        using var game = new GameProcess("/proc/sys", null);
        AssertRefused(game, "data folder");
    }

    [NeedsFact("/proc/sys")]
    public void Without_a_display_the_game_says_so_and_leaves_the_progress_alone()
    {
        File.WriteAllText(mFolder["prefs.json"], """{"mine":1}""");
        using var game = new GameProcess(mFolder.Path, null);

        AssertRefused(game, "no display");
        // The text must be unchanged, so the game may not rewrite the file before it finds that
        // there is no display.
        Assert.Equal("""{"mine":1}""", File.ReadAllText(mFolder["prefs.json"]));
    }

    [Theory]
    [InlineData("--help", "olvani.log")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string option, string expected)
    {
        using var game = new GameProcess(mFolder.Path, null, [option]);
        (int code, string output, _) = game.AwaitExit();

        Assert.Equal(0, code);
        Assert.Contains(expected, output);
    }

    internal static void AssertRefused(GameProcess game, string expected)
    {
        (int code, _, string errors) = game.AwaitExit();
        Assert.NotEqual(0, code);
        // Trimming removes the final line break; a stack trace would give more than one line and
        // fail.
        Assert.Contains(expected, Assert.Single(errors.Trim().Split('\n')));
    }
}
