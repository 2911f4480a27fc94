namespace Quibra.Utils;

/// <summary>Reads a whole text file, from the file system or from the files that ship with the program.</summary>
public sealed class TextFileLoader
{
    /// <summary>The text, or none when the file is missing or cannot be read.</summary>
    public Task<string?> ReadTextFromFile(string path)
    {
        try
        {
            // Read on the spot: the files are small, and the settings in them are wanted by the first frame.
            return Task.FromResult(File.Exists(path) ? File.ReadAllText(path) : null);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return Task.FromResult<string?>(null);
        }
    }

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    public async Task<string?> ReadTextFromStreamingAssets(string path)
    {
        WebResponse response = await Web.Get(path);
        return response.Succeeded ? response.Text : throw new IOException(response.Error);
    }
}
