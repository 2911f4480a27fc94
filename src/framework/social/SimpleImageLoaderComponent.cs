namespace Quibra.Utils;

/// <summary>Hosts the routines of a <see cref="SimpleImageLoader"/>; disposing it ends them.</summary>
/// <remarks>Library code: the game shows no photos.</remarks>
public sealed class SimpleImageLoaderComponent : Component, IDisposable
{
    public void Dispose()
    {
        StopAllRoutines();
        Remove();
    }
}
