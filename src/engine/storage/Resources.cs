namespace Quibra.Engine;

/// <summary>The JSON data that ships with the program, by names such as "diffs/BaseLevelSettings".</summary>
public static class Resources
{
    /// <summary>The resource's text, or none when there is no such resource.</summary>
    public static string? LoadText(string name)
    {
        try
        {
            return File.ReadAllText(Path.Combine(Runtime.Current.Host.ResourcesFolder, name + ".json"));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }
}
