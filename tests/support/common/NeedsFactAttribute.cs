using Xunit;

namespace Quibra.Testing;

/// <summary>A test that needs the system's programs or files. Without them it is skipped, or in CI fails.</summary>
public class NeedsFactAttribute : FactAttribute
{
    /// <param name="needs">Names of programs on the search path, or absolute paths of files and folders.</param>
    public NeedsFactAttribute(params string[] needs)
    {
        string[] missing = [.. needs.Where(need => !IsPresent(need))];
        if (missing.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"Needs {string.Join(", ", missing)}; .ci/run shows what to install.";
    }

    private static bool IsPresent(string need) => Path.IsPathRooted(need)
        ? Path.Exists(need)
        : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, need)));
}
