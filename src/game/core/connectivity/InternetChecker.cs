namespace Quibra.game;

/// <summary>
/// Watches whether the internet can be reached; while it cannot, warns the player and locks the buttons that need it.
/// With no probe host set it sends nothing and always answers yes.
/// </summary>
public sealed partial class InternetChecker : Component
{
    private const float SECONDS_BETWEEN_POLLS = 5;

    private static readonly TimeSpan s_RequestLimit = TimeSpan.FromSeconds(10);

    // Static, so that a screen may register its button before this component is created.
    private static readonly HashSet<Button> btns = [];
    private static InternetChecker? instance;

    private bool internetAvailable = true;

    /// <summary>Raised once for each <see cref="CheckInternetConnectionImmediate"/>, with true for reachable.</summary>
    public static event Action<bool>? OnInternetConnectionCheckedEvent;

    /// <summary>What the last poll found; true until there has been one.</summary>
    public static bool InternetAvailable => instance?.internetAvailable ?? true;

    private static string? echoServer => AppConfig.ProbeHost.Length > 0 ? $"http://{AppConfig.ProbeHost}/blank.html" : null;

    /// <summary>Starts one check beside the poll. Its answer comes in a later frame, and only through the event.</summary>
    public static void CheckInternetConnectionImmediate() => RoutineRunner.StartRoutine(CheckOnce());

    /// <summary>Makes the button interactable exactly while the internet can be reached.</summary>
    public static void RegisterButton(Button btn)
    {
        if (btns.Add(btn))
            btn.Interactable = InternetAvailable;
    }

    public static void UnregisterButton(Button btn)
    {
        if (btns.Remove(btn))
            btn.Interactable = true;
    }

    protected override void OnCreated()
    {
        instance = this;
        ParkPanel();
    }

    protected override void OnStarted()
    {
        if (echoServer is { } address)
            StartRoutine(Poll(address));
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    private static IEnumerator CheckOnce()
    {
        Task<WebResponse>? request = echoServer is { } address ? Web.Head(address, s_RequestLimit) : null;
        yield return null;
        yield return Wait.Until(() => request?.IsCompleted ?? true);
        OnInternetConnectionCheckedEvent?.Invoke(request?.Result.Succeeded ?? true);
    }

    private IEnumerator Poll(string address)
    {
        for (bool firstCheck = true; ; firstCheck = false)
        {
            Task<WebResponse> request = Web.Get(address, s_RequestLimit);
            yield return Wait.Until(() => request.IsCompleted);

            WebResponse response = request.Result;
            if (firstCheck && !response.Succeeded)
                Log.Info($"[InternetChecker] request result {(response.IsHttpError ? "ProtocolError" : "ConnectionError")}");
            SetAvailable(response.Succeeded);

            yield return Wait.Seconds(SECONDS_BETWEEN_POLLS);
            if (!internetAvailable && Time.UtcNow - mLastPanelShowTime >= s_TimeBetweenWarnings)
                ShowPanel(OfflineText);
        }
    }

    private void SetAvailable(bool available)
    {
        if (internetAvailable == available)
            return;

        internetAvailable = available;
        foreach (Button button in btns)
            button.Interactable = available;
    }
}
