namespace Quibra.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part.</summary>
public static class AtomicFile
{
    /// <param name="flushToDisk">Whether to wait for the disk, so that the same holds after a power cut.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool flushToDisk = true)
    {
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(content);
            file.Flush(flushToDisk);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether the file system said no, as opposed to the program being wrong.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
