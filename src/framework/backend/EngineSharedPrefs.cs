/*
 * Passes each call straight to the engine's static Prefs and holds no state of its own, so all
 * instances share one store, and a caller's default value is handed on with the key.
 */
namespace Quibra.Trelk.SharedPrefs.Platform;

/// <summary>The engine's preferences, as the backend client sees them.</summary>
public sealed class EngineSharedPrefs : ISharedPrefs
{
    public void DeleteKey(string key) => Prefs.DeleteKey(key);

    public void Save() => Prefs.Save();

    public int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public void SetString(string key, string value) => Prefs.SetString(key, value);
}
