namespace Quibra.Desktop.Tests.Endurance;

/// <summary>A test of the real window on a <see cref="FullDisk"/>; skipped where the system lets none be mounted.</summary>
public sealed class FullDiskFactAttribute : WindowFactAttribute
{
    public FullDiskFactAttribute()
    {
        if (Skip is not null)
            return;

        using var disk = new FullDisk();
        if (!disk.IsMounted)
            Skip = "Needs user namespaces, to mount a small file system.";
    }
}
