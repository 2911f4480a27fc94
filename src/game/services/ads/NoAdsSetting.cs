namespace Quibra.ads;

/// <summary>The player's switch that removes banners and interstitials. Rewarded ads are still offered.</summary>
public static class NoAdsSetting
{
    // Despite the key's name, 0 is the value that removes the ads.
    private const string KEY = "kelvora_disableads";

    private static bool s_OnForThisRun;

    public static event Action? SwitchedOn;

    public static bool IsOn
    {
        get => s_OnForThisRun || Prefs.GetInt(KEY, 1) == 0;
        set
        {
            Prefs.SetInt(KEY, value ? 0 : 1);
            Prefs.Save();
            if (value)
                SwitchedOn?.Invoke();
        }
    }

    /// <summary>Makes the setting read as on until the program ends, and stores nothing.</summary>
    public static void SwitchOnForThisRun()
    {
        s_OnForThisRun = true;
        SwitchedOn?.Invoke();
    }
}
