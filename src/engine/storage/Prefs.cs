namespace Quibra.Engine;

/// <summary>The preferences store, for any thread. Writes stay in memory until <see cref="Save"/>, or until quit.</summary>
public static class Prefs
{
    private static PreferenceFile File => Runtime.Current.Preferences;

    public static bool HasKey(string key) => File.Get(key) is not null;

    /// <summary>A value of another type reads as absent, here and in the other getters.</summary>
    public static int GetInt(string key, int fallback = 0) => File.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => File.Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => File.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => File.Set(key, value);

    /// <summary>JSON has no form for a number that is not finite, so such a value deletes the key.</summary>
    public static void SetFloat(string key, float value) => File.Set(key, float.IsFinite(value) ? value : null);

    public static void SetString(string key, string value) => File.Set(key, value);

    public static void DeleteKey(string key) => File.Set(key, null);

    public static void DeleteAll() => File.Clear();

    /// <summary>Writes the whole store or nothing, and says whether the file now holds it.</summary>
    public static bool Save() => File.Save();
}
