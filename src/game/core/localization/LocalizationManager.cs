using System.Globalization;
using Quibra.localization;

namespace Quibra.game;

/// <summary>Every visible text, by key, in the device's language.</summary>
public static class LocalizationManager
{
    private const string not_found_key_string = "key_not_found: {0}";

    private static readonly LocaleIDsManager s_LocaleIdsmanager = new();
    private static Lazy<Dictionary<string, LocaValues>> s_Keys = new(Load);

    public static string DeviceLanguageCode => s_LocaleIdsmanager.GetDeviceLanguageCode();

    public static string DeviceRegionCode => s_LocaleIdsmanager.GetDeviceRegionCode();

    public static string DeviceScriptCode => s_LocaleIdsmanager.GetDeviceScriptCode();

    public static string SelectedLanguageFileName => s_LocaleIdsmanager.GetLocalizationFileName();

    /// <summary>Whether players of this locale are asked to accept the terms of service.</summary>
    public static bool TOSisActiveForCurLocale => s_LocaleIdsmanager.TOSisActive();

    /// <summary>Loads the texts, or loads them again.</summary>
    public static void Init()
    {
        s_Keys = new(Load);
        _ = s_Keys.Value;
    }

    /// <summary>Has a worker load the texts, for a frame that will need one soon.</summary>
    public static void Prepare()
    {
        Lazy<Dictionary<string, LocaValues>> keys = s_Keys;
        Application.StartWorker(() => _ = keys.Value);
    }

    /// <summary>The key's text; an unknown key gives a text that names it.</summary>
    public static string GetLoca(string needKey) => s_Keys.Value.TryGetValue(needKey, out LocaValues? entry)
        ? entry.value
        : string.Format(CultureInfo.InvariantCulture, not_found_key_string, needKey);

    /// <summary>The key's text with a number in place of its placeholder.</summary>
    public static string Format(string needKey, int number, string placeholder = "{0}") =>
        GetLoca(needKey).Replace(placeholder, number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static Dictionary<string, LocaValues> Load()
    {
        (string? fileName, LocaKeys? file) = s_LocaleIdsmanager.GetFileNamesByPreference()
            .Select(name => (Name: name, File: LocaleIDsManager.Read($"loca/{name}", GameJson.Shapes.LocaKeys)))
            .FirstOrDefault(candidate => candidate.File is not null);

        Log.Info($"[LocalizationManager inited] DeviceLangCode:{DeviceLanguageCode}; DeviceRegionCode:{DeviceRegionCode}; "
            + $"DeviceScriptCode:{DeviceScriptCode}; LoadedFile:{fileName}");
        return (file?.Keys ?? []).Present().DistinctBy(entry => entry.key).ToDictionary(entry => entry.key);
    }

    /// <summary>One language's file.</summary>
    public sealed class LocaKeys
    {
        public List<LocaValues?> Keys { get; set; } = [];
    }

    /// <summary>One text.</summary>
    public sealed record LocaValues(string key = "", string value = "");
}
