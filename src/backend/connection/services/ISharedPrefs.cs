namespace Quibra.Trelk.SharedPrefs;

/// <summary>The application's key-value preferences; for the main thread only.</summary>
public interface ISharedPrefs
{
    void DeleteKey(string key);
    void Save();
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
}
