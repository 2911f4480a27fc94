/*
 * Fixes the asset paths once per process, under the program's base directory rather than the
 * working directory.
 */
namespace Quibra.Engine;

/// <summary>Where the build puts the files that ship with the program.</summary>
public static class AssetFolders
{
    /// <summary>
    /// Must stay first: static initializers run in textual order, and the others read it.
    /// </summary>
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Resources { get; } = Path.Combine(Root, "resources");

    public static string Streaming { get; } = Path.Combine(Root, "streaming");

    public static string Sounds { get; } = Path.Combine(Root, "sounds");

    public static string Pictures { get; } = Path.Combine(Root, "pictures");

    public static string Fonts { get; } = Path.Combine(Root, "fonts");
}
