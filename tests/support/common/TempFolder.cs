namespace Quibra.Testing;

/// <summary>An empty folder that is deleted, with all that it holds, when the test is over.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("olvani-").FullName;

    /// <summary>The full path of a file or folder inside this one.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A write that was still under way is no reason to fail the test.
        }
    }
}
