namespace Quibra.game;

/// <summary>Writes a preference straight to disk, and asks the player to make room when that fails.</summary>
public sealed class PrefsHelper : Component
{
    private static PrefsHelper? s_Instance;

    private readonly List<Action> callbacks = [];
    private NoSpacePopup? noSpacePopup;

    /// <summary>The one in the scene, if there is one.</summary>
    public static PrefsHelper? Instance => s_Instance.Exists() ? s_Instance : s_Instance = Scenes.Find<PrefsHelper>();

    /// <summary>Without one, a failed write is not retried.</summary>
    public Template<NoSpacePopup>? NoSpacePopupTemplate { get; init; }

    public void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Save();
    }

    public void SetString(string key, string value)
    {
        Prefs.SetString(key, value);
        Save();
    }

    /// <summary>Shows the popup, unless it is there already, and runs the callback when its button is pressed.</summary>
    public void CastNoSpacePopup(Action callback)
    {
        if (NoSpacePopupTemplate is null)
            return;

        callbacks.Add(callback);
        if (noSpacePopup.Exists())
            return;
        noSpacePopup = Owner.Add(NoSpacePopupTemplate());
        noSpacePopup.Show(CastAllCalbacks);
    }

    protected override void OnStarted() => Owner.KeepAcrossScenes();

    // The store keeps unsaved values in memory, so a retry only saves again and can never undo a later write.
    private void Save()
    {
        if (!Prefs.Save())
            CastNoSpacePopup(Save);
    }

    private void CastAllCalbacks()
    {
        Action[] due = [.. callbacks];
        callbacks.Clear();
        foreach (Action callback in due)
            callback();
    }
}
