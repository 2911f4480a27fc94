namespace Quibra.Engine;

/// <summary>
/// A second copy of a file, forced to the disk by a worker, for when a power cut or anything else spoils the first.
/// </summary>
internal sealed class BackupFile(string path, Host host)
{
    private readonly Lock mWriting = new();
    private byte[]? mPending;

    public string Path => path;

    /// <summary>Of several contents in quick succession only the last is sure to be written.</summary>
    public void Update(byte[] content)
    {
        bool isAwaited = Interlocked.Exchange(ref mPending, content) is not null;
        if (!host.FlushesToDisk)
            Settle();
        else if (!isAwaited)
            host.StartWorker(Settle);
    }

    public void Settle()
    {
        lock (mWriting)
        {
            try
            {
                if (Interlocked.Exchange(ref mPending, null) is { } content)
                    AtomicFile.Write(path, content, host.FlushesToDisk);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                Log.Warning($"[Prefs] The spare copy could not be written: {failure.Message}");
            }
        }
    }
}
