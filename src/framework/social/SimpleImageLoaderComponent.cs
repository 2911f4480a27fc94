namespace Quibra.Utils;

/// <summary>Hosts the routines of a <see cref="SimpleImageLoader"/>; disposing it ends them.</summary>
public sealed class SimpleImageLoaderComponent : Component, IDisposable
{
    public void Dispose()
    {
        StopAllRoutines();
        Remove();
    }
}
