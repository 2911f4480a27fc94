namespace Quibra.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <param name="backupPath">Where the old content is kept, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool flushToDisk = true, string? backupPath = null)
    {
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(content);
            file.Flush(flushToDisk);
        }

        if (backupPath is not null && File.Exists(path))
            File.Replace(temporary, path, backupPath);
        else
            File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether the file system said no, as opposed to the program being wrong.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
