/*
 * Times each load by starting a telemetry recording when the loading scene arrives and stopping it
 * when the main scene does. The object is kept across scenes so that it can hear both events, and
 * the handle in _handle links the two. A main scene that comes before any recording is ignored.
 */
namespace Quibra.game;

/// <summary>Reports the time from the loading scene to the main scene to the telemetry service.</summary>
public sealed class AndroidPerformanceController : Component
{
    private const string FIRST_START_KEY = "FirstStart";

    /// <summary>
    /// Static, so it holds for the whole process and not just for one component.
    /// </summary>
    private static bool _coldStart = true;

    private ulong? _handle;
    private bool _inited;

    public required ILoadingTelemetry tuner { get; init; }

    protected override void OnEnabled() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnStarted() => Owner.KeepAcrossScenes();

    protected override void OnDisabled() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        if (scene == SceneNames.LOADING)
            StartRecord();
        else if (scene == SceneNames.MAIN && _handle is { } handle)
            Log.Info($"[AndroidPerformanceController] StopRecord: {handle}, code = {tuner.StopRecording(handle)}");
    }

    private void StartRecord()
    {
        if (!_inited)
        {
            Log.Info($"[AndroidPerformanceController] Telemetry started, code = {tuner.Start()}");
            tuner.Uploaded += name => Log.Info($"Telemetry uploaded with request name: {name}");
            _inited = true;
        }

        // The first launch reports FirstRun, a further load in the same process HotStart, and the
        // first load of the next launch ColdStart. Both markers must be read here before they are
        // changed below.
        LoadingState state = Prefs.GetInt(FIRST_START_KEY) == 0 ? LoadingState.FirstRun
            : _coldStart ? LoadingState.ColdStart
            : LoadingState.HotStart;
        Prefs.SetInt(FIRST_START_KEY, 1);

        LoadingConnectivity connectivity = Application.NetworkReach switch
        {
            NetworkReach.Carrier => LoadingConnectivity.Cellular,
            NetworkReach.LocalNetwork => LoadingConnectivity.Wifi,
            _ => LoadingConnectivity.Unknown,
        };
        _handle = tuner.StartRecording(new LoadingTimeMetadata(state, Application.Identifier, connectivity), SceneNames.LOADING);
        _coldStart = false;
        Log.Info($"[AndroidPerformanceController] StartRecord: network = {connectivity}, {state}");
    }
}
