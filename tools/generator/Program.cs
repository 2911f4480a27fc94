/*
 * Takes an existing assets folder as its sole argument and has LevelFiles and SoundFiles fill
 * subfolders of it; any other call writes no assets and returns 2.
 */
namespace Quibra.Generator;

/// <summary>Writes the game's generated assets, the same on every run.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is not [var assets] || !Directory.Exists(assets))
        {
            Console.Error.WriteLine("Usage: dotnet run --project tools/generator -- <assets folder>");
            return 2;
        }

        LevelFiles.Write(Directory.CreateDirectory(Path.Combine(assets, "resources", "diffs")).FullName);
        SoundFiles.Write(Directory.CreateDirectory(Path.Combine(assets, "sounds")).FullName);
        return 0;
    }
}
