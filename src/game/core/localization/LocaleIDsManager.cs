using System.Text.Json.Serialization.Metadata;
using Quibra.game;
using qxtools;

namespace Quibra.localization;

/// <summary>Chooses, once, the built-in locale that suits the device best.</summary>
public sealed class LocaleIDsManager
{
    private bool mInited;
    private LangIds mLangIDs = new();
    private LangIds.LangData mCurLangData = new();
    private DeviceLocaleData mDeviceLocaleData = new();

    public string GetLocalizationFileName()
    {
        if (!mInited)
            Choose();
        return mCurLangData.localization_file;
    }

    /// <summary>The chosen file, then those to try when it is damaged: the default locale's and the first locale's.</summary>
    public IEnumerable<string> GetFileNamesByPreference() =>
        new[] { GetLocalizationFileName(), mLangIDs.Default?.localization_file, mLangIDs.First?.localization_file }
            .OfType<string>().Distinct();

    public bool TOSisActive() => Checked(mCurLangData.tos == 1);

    public string GetDeviceLanguageCode() => Checked(mDeviceLocaleData.LangCode);

    public string GetDeviceRegionCode() => Checked(mDeviceLocaleData.RegionCode);

    public string GetDeviceScriptCode() => Checked(mDeviceLocaleData.ScriptCode);

    internal static T? Read<T>(string resource, JsonTypeInfo<T> shape) where T : class
    {
        string json = BuiltInData.Text(resource);
        Log.Info($"got json loca:{json}");
        return BuiltInData.Parse(json, nameof(LocaleIDsManager), shape);
    }

    private void Choose()
    {
        mLangIDs = Read("loca/lang_ids", GameJson.Shapes.LangIds) ?? new();
        QXTools.DeviceLanguageData device = QXTools.GetAndroidDeviceLanguageData();
        mDeviceLocaleData = new DeviceLocaleData(device.LangCode, device.ScriptCode, device.RegionCode);
        mCurLangData = mLangIDs.GetLangData(mDeviceLocaleData);
        mInited = true;
    }

    private T Checked<T>(T value)
    {
        if (!mInited)
            Log.Error("[LocaleIDsManager] Not Initialized!!!");
        return value;
    }

    /// <summary>The device's locale; a code that it lacks is empty.</summary>
    public sealed record DeviceLocaleData(string LangCode = "", string ScriptCode = "", string RegionCode = "");

    /// <summary>The table of built-in locales.</summary>
    public sealed class LangIds
    {
        public List<LangData?> IDS { get; set; } = [];

        internal LangData? Default => IDS.Present().FirstOrDefault(entry => entry.is_default == 1);

        internal LangData? First => IDS.Present().FirstOrDefault();

        /// <summary>The entry that matches most closely; failing that the default one, the first one or an empty one.</summary>
        public LangData GetLangData(DeviceLocaleData device) =>
            Find(device.LangCode, device.RegionCode, device.ScriptCode)
            ?? Find(device.LangCode, "", device.ScriptCode)
            ?? Find(device.LangCode, "", "")
            ?? Default ?? First ?? new LangData();

        private static bool Same(string one, string other) => one.Equals(other, StringComparison.OrdinalIgnoreCase);

        private LangData? Find(string language, string region, string script) => IDS.Present().FirstOrDefault(entry =>
            Same(entry.language_code, language) && Same(entry.region_code, region) && Same(entry.script_code, script));

        /// <summary>One locale; an empty region stands for any.</summary>
        public sealed record LangData(
            string language_code = "",
            string region_code = "",
            string script_code = "",
            string localization_file = "",
            int is_default = 0,
            int tos = 0);
    }
}
