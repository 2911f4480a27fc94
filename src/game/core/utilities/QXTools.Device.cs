/*
 * Answers questions about the device through Application, logging each answer before returning it,
 * and can raise the game's time scale.
 */
namespace qxtools;

public static partial class QXTools
{
    /// <summary>Splits the device's locale, such as "zh-Hant-TW", into its codes.</summary>
    public static DeviceLanguageData GetAndroidDeviceLanguageData()
    {
        string[] codes = Application.Locale.Name.Split('-');
        // Codes after the first are told apart by length alone, so their order is free:
        // "zh-Hant-TW" gives zh, TW and Hant, while "en" leaves the region and script empty.
        var locale = new DeviceLanguageData(
            LangCode: codes[0],
            RegionCode: codes.Skip(1).FirstOrDefault(code => code.Length is 2 or 3, ""),
            ScriptCode: codes.Skip(1).FirstOrDefault(code => code.Length is 4, ""));

        Log.Info($"[QXTools::GetAndroidDeviceLanguageData ] langCode:{locale.LangCode}; regionCode:{locale.RegionCode}; "
            + $"scriptCode:{locale.ScriptCode}");
        return locale;
    }

    public static bool CheckIfAndroidPackageExists(string packageId)
    {
        bool exists = Application.IsPackageInstalled(packageId);
        Log.Info($"QXTools::CheckIfAndroidPackageExists: package '{packageId}' {(exists ? "exists" : "not exists")} on device");
        return exists;
    }

    /// <summary>
    /// Sets the scale outright, so repeated calls do not add up.
    /// </summary>
    public static void SpeedUpTimeScale() => Time.Scale = 3;

    /// <summary>The device's locale; a code that it lacks is empty.</summary>
    public readonly record struct DeviceLanguageData(string LangCode, string RegionCode, string ScriptCode);
}
