using Quibra.game;

namespace Quibra.ui;

/// <summary>The loading screen. It loads the main scene and stays on top of it until the game is ready.</summary>
public sealed class GamePrestartScreen : Component
{
    public const string CHECK_REINSTALL_FILE_NAME = "checkReinstal";

    private Sequence? mSeq;

    /// <summary>None once the screen has gone.</summary>
    public static GamePrestartScreen? Instance { get; private set; }

    public required CanvasGroup cg { get; init; }

    public required Slider progressSlider { get; init; }

    public Image? backImg { get; init; }

    public Color BackColor { get; init; } = Color.White;

    public void Show()
    {
        Kill();
        SetActive(true);
        backImg?.Color = BackColor;
        cg.Alpha = 1;
        SetProgressValue(0);
    }

    public void SetProgressValue(float val) => progressSlider.Value = val;

    /// <summary>Fades out, and calls back once the screen is destroyed.</summary>
    public void Hide(Action? complete) => NewSequence(ref mSeq).Append(cg.FadeTo(0, 0.5f, Ease.Linear)).OnComplete(() =>
    {
        Owner.DestroyNow();
        complete?.Invoke();
    });

    public void Kill() => mSeq?.Kill();

    protected override void OnCreated()
    {
        CheckReinstall();
        Owner.KeepAcrossScenes();
        Instance = this;
        Show();
        TestLogic.Instance.SetInstallTime();
        TestLogic.Instance.AddInitializedCallback();
    }

    protected override void OnStarted() => StartRoutine(LoadMainScene());

    protected override void OnDestroyed() => Instance = null;

    // Preferences with neither a marker nor an install time were left behind by an earlier installation.
    private static void CheckReinstall()
    {
        string marker = Path.Combine(Application.DataFolder, CHECK_REINSTALL_FILE_NAME);
        if (File.Exists(marker) || Prefs.HasKey(GlobalGameData.SAVEDATA_INSTALL_TIME))
        {
            Log.Info("[GamePreStartScreen] File exist or contain prefs not reinstall");
            return;
        }

        try
        {
            File.WriteAllText(marker, "0");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning($"[GamePreStartScreen] file write error {failure.Message}");
            return;
        }

        Prefs.DeleteAll();
        Log.Info("[GamePreStartScreen] File not exist delete all prefs");
    }

    private IEnumerator LoadMainScene()
    {
        yield return Scenes.LoadSoon(SceneNames.MAIN);

        // The main scene may have started, and moved the bar further, by the time this routine goes on.
        SetProgressValue(Math.Max(progressSlider.Value, 0.2f));
    }
}
