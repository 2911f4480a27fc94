namespace Quibra.Desktop;

/// <summary>The folder with the player's progress, held for this process alone until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream? mLock;

    /// <exception cref="StartupException">The folder cannot be used, or another copy of the game has it.</exception>
    public DataFolder(string setting)
    {
        Path = System.IO.Path.GetFullPath(setting.Length > 0 ? setting : DefaultPath);
        try
        {
            Directory.CreateDirectory(Path);
            mLock = new FileStream(FileIn("olvani.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // The lock may be left from a time when the folder could be written; saving needs a new file.
            File.Create(FileIn("olvani.probe"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException failure) when (IsDiskFull(failure))
        {
            // The game is still worth playing, and it says so itself when a save fails.
        }
        catch (IOException failure) when (IsLockedByAnother(failure))
        {
            throw new StartupException($"another copy of the game is already using {Path}.");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new StartupException($"cannot use the data folder {Path}: {failure.Message}");
        }
    }

    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "olvani");

    public string Path { get; }

    /// <summary>
    /// A random name for this installation, which tells nothing about the machine; "n/a" when it cannot be kept.
    /// </summary>
    public string DeviceId()
    {
        string file = FileIn("device-id");
        try
        {
            if (!File.Exists(file) || !Guid.TryParse(File.ReadAllText(file), out Guid id))
                File.WriteAllText(file, (id = Guid.NewGuid()).ToString("N"));
            return id.ToString("N");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return "n/a";
        }
    }

    public void Dispose() => mLock?.Dispose();

    // The system's own error numbers: ENOSPC and EDQUOT, EWOULDBLOCK on Linux and on macOS, and their Windows kin.
    private static bool IsDiskFull(IOException failure) =>
        OperatingSystem.IsWindows() ? (failure.HResult & 0xFFFF) is 39 or 112 : failure.HResult is 28 or 69 or 122;

    private static bool IsLockedByAnother(IOException failure) =>
        OperatingSystem.IsWindows() ? (failure.HResult & 0xFFFF) == 32 : failure.HResult is 11 or 35;

    private string FileIn(string name) => System.IO.Path.Combine(Path, name);
}
