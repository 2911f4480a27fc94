using System.Security.Cryptography;
using System.Text;

namespace Quibra.Trelk;

/// <summary>The connection settings of one backend context, and which endpoint of each list is to be tried next.</summary>
public sealed partial class TrelkConfig(string? contextId = null)
{
    private const int DEBUG_ID_LENGTH = 16;

    private readonly IMainThreadRunner _mainThreadRunner = TrelkServices.MainThreadRunner;
    private readonly IApplicationInfo _applicationInfo = TrelkServices.ApplicationInfo;
    private TrelkProjectInfo _project = new("", "", TrelkProjectMode.Live);
    private int _serverWebSocketUrlIndex;
    private int _serverUdpUrlIndex;
    private bool mInitialized;

    internal event Action? Initialized;

    /// <summary>The WebSocket clients that the WebSocket transport can use.</summary>
    public enum WebSocketImplementations
    {
        EventWebSocket = 0,
        ClientWebSocket = 1,
    }

    public WebSocketImplementations WebSocketImplementation { get; set; }

    public string ContextId { get; } = contextId ?? "";
    public TrelkProjectInfo Project => _project;
    public string ClientKey => _project.ClientKey;
    public string? ProjectName { get; set; }

    /// <summary>JSON text that describes the application to the server at login.</summary>
    public string? AppInfo { get; set; }

    /// <summary>Names this installation in the server's logs; the same at every start.</summary>
    public string? DebugId { get; set; }

    public bool AutoJoinRoom { get; set; } = true;
    public List<string> ServerWebSocketUrls { get; } = [];
    public List<UdpAddress> ServerUdpUrls { get; } = [];
    public string? ServerHttpUrl { get; set; }
    public TimeSpan HttpHeartbeatInterval { get; set; }
    public bool CompressionEnabled { get; set; } = true;
    public int MinMessageBytesToCompress { get; set; } = 13312;

    /// <summary>Extra keys for the login and registration requests.</summary>
    public Dictionary<string, object?>? LoginParameters { get; set; }

    public string? LogReporterUrl { get; set; }

    /// <summary>Whether any transport has an address to connect to.</summary>
    public bool HasEndpoint => CheckUdpAvailable() || CheckWebSocketAvailable() || CheckHttpAvailable();

    /// <summary>The endpoints are yet to be filled in, and the settings give reason to expect some.</summary>
    internal bool AwaitsEndpoints => !mInitialized && !TrelkServices.Settings.IsEmpty;

    /// <summary>The index corrected to lie in the list, or the one after it, wrapping; -1 when the list is empty.</summary>
    public static int GetValidIndex<T>(IReadOnlyCollection<T>? list, int index, bool next)
    {
        if (list is not { Count: > 0 })
            return -1;

        long wanted = next ? index + 1L : index;
        return wanted >= 0 && wanted < list.Count ? (int)wanted : 0;
    }

    /// <summary>Fills the settings from the remote configuration, or from the defaults when that names no endpoint.</summary>
    public void Initialize(TrelkProjectInfo project, IReadOnlyDictionary<string, object?>? data)
    {
        if (data is { Count: > 0 })
        {
            SetProject(project);
            ReadRemote(data);
            if (HasEndpoint)
            {
                FinishInitialization(project.Mode);
                return;
            }
        }

        InitializeDefault(project);
    }

    /// <summary>Fills the settings from the hosts of the project's mode.</summary>
    public void InitializeDefault(TrelkProjectInfo project)
    {
        SetProject(project);
        UseDefaultEndpoints(project.Mode);
        FinishInitialization(project.Mode);
    }

    public bool CheckUdpAvailable() => ServerUdpUrls is [{ Host.Length: > 0, Port: not 0 }, ..];

    public bool CheckWebSocketAvailable() => ServerWebSocketUrls.Count > 0;

    public bool CheckHttpAvailable() => IsHttpUrl(ServerHttpUrl);

    public string? GetHttpAddress() => ServerHttpUrl;

    public string? GetWebSocketUrl() => Current(ServerWebSocketUrls, ref _serverWebSocketUrlIndex);

    public UdpAddress? GetUdpAddress() => Current(ServerUdpUrls, ref _serverUdpUrlIndex);

    /// <summary>Moves on to the next WebSocket URL, for later starts too.</summary>
    public void NextWebSocketUrl()
    {
        _serverWebSocketUrlIndex = GetValidIndex(ServerWebSocketUrls, _serverWebSocketUrlIndex, next: true);
        _mainThreadRunner.RunInMainThread(() =>
            TrelkServices.SharedPrefs.SetInt(TrelkPrefs.GetWebSocketUrlIndex(ContextId), _serverWebSocketUrlIndex));
    }

    /// <summary>Moves on to the next UDP address, for later starts too; false when that wraps around.</summary>
    public bool NextUdpUrl()
    {
        int previous = _serverUdpUrlIndex;
        _serverUdpUrlIndex = GetValidIndex(ServerUdpUrls, previous, next: true);
        _mainThreadRunner.RunInMainThread(() =>
            TrelkServices.SharedPrefs.SetInt(TrelkPrefs.GetUdpUrlIndex(ContextId), _serverUdpUrlIndex));
        return previous < _serverUdpUrlIndex;
    }

    private static T? Current<T>(List<T> endpoints, ref int index) where T : class =>
        endpoints.ElementAtOrDefault(index = GetValidIndex(endpoints, index, next: false));

    private static bool IsHttpUrl(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https";

    private void SetProject(TrelkProjectInfo project)
    {
        _project = project;
        ProjectName = project.ProjectID + (project.Mode == TrelkProjectMode.Dev ? "_dev" : "_live");
    }

    private void FinishInitialization(TrelkProjectMode mode)
    {
        UseDefaultTableMirrors(mode);
        _serverWebSocketUrlIndex = TrelkServices.SharedPrefs.GetInt(TrelkPrefs.GetWebSocketUrlIndex(ContextId));
        _serverUdpUrlIndex = TrelkServices.SharedPrefs.GetInt(TrelkPrefs.GetUdpUrlIndex(ContextId));

        AppInfo = new TrelkObject
        {
            ["identifier"] = _applicationInfo.ApplicationIdentifier,
            ["version"] = _applicationInfo.ApplicationVersion,
            ["platform"] = _applicationInfo.ApplicationPlatform,
            ["packageVersion"] = PackageInfo.VERSION_CODE,
            ["packageVersionName"] = PackageInfo.VERSION_NAME,
        }.ToJSONString();

        // MD5 only names the installation here; nothing is protected by it.
        byte[] digest = MD5.HashData(
            Encoding.UTF8.GetBytes(_applicationInfo.DeviceIdentifier + _applicationInfo.ApplicationIdentifier));
        DebugId = Convert.ToBase64String(digest)[..DEBUG_ID_LENGTH].Replace('+', '0').Replace('/', '0');
        TrelkServices.Analytics.GetTracker(ContextId).SetDebugId(DebugId);

        mInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>One endpoint of the KCP transport.</summary>
    public sealed record UdpAddress(string Host, ushort Port);
}
