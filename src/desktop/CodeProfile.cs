using System.Runtime;

namespace Quibra.Desktop;

/// <summary>
/// Has the runtime list the code that this run uses, and prepare on a spare core what the last run used, so that no frame
/// stalls on a first call.
/// </summary>
/// <remarks>For the builds that keep the .NET runtime: the native Linux build has nothing left to compile, and there the
/// runtime does nothing with the list.</remarks>
internal sealed class CodeProfile : IDisposable
{
    private const string KEPT = "code-profile";
    private const string IN_USE = "code-profile.in-use";

    private readonly string mFolder;

    public CodeProfile(string folder)
    {
        // Only a run that ends in good order hands its list on, so a spoilt one cannot trouble two starts.
        mFolder = folder;
        Move(KEPT, IN_USE);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(IN_USE);
    }

    public void Dispose()
    {
        ProfileOptimization.StartProfile(null);
        Move(IN_USE, KEPT);
    }

    private void Move(string from, string to)
    {
        try
        {
            File.Delete(Path.Combine(mFolder, to));
            if (File.Exists(Path.Combine(mFolder, from)))
                File.Move(Path.Combine(mFolder, from), Path.Combine(mFolder, to));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // Without the list the game is only a little slower to warm up.
        }
    }
}
