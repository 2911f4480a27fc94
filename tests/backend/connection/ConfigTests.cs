/*
 * Checks how a configuration is put together from the hosts of the project mode and the remote
 * settings. Configure builds one from JSON text, and Endpoints flattens its addresses into a
 * single line for comparison. The services are set up per test, and settings, preferences or
 * device values must be changed before Configure, which reads them. Usable remote endpoints
 * displace the defaults as a whole, while other remote sections are read either way.
 */
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

public sealed class ConfigTests : IDisposable
{
    /// <summary>
    /// Three groups in the order UDP, WebSocket, Http, as Endpoints prints them; an empty group
    /// leaves its place blank.
    /// </summary>
    private const string DEFAULTS = "game:16666 | wss://game/wss_16000/ | https://game/";

    private readonly TestServices mServices = new() { Settings = new() { Live = new() { GameHost = "game" } } };

    public void Dispose() => mServices.Dispose();

    [Theory]
    [InlineData(TrelkProjectMode.Live, 16666, 16000,
        "https://s1/kelvora_live/ https://s2/kelvora_live/ https://cdn/kelvora_live/")]
    [InlineData(TrelkProjectMode.Dev, 10666, 11000, "https://s1/kelvora_dev/ https://s2/kelvora_dev/")]
    public void The_defaults_come_from_the_hosts_of_the_mode(TrelkProjectMode mode, int udpPort, int path, string mirrors)
    {
        var hosts = new TrelkModeSettings
        {
            GameHost = "a:8443",
            GameProxyHost = "b",
            SecondGameProxyHost = "d",
            LogsHost = "logs",
            StaticHost = "s1",
            StaticDirectHost = "s2",
            CdnHost = "cdn",
        };
        mServices.Settings = mode == TrelkProjectMode.Dev ? new() { Dev = hosts } : new() { Live = hosts };

        var config = Configure("{}", mode);

        // The UDP address drops the 8443 of the game host and takes the port of the mode, while
        // the other two keep it. The proxies serve WebSocket only.
        Assert.Equal($"a:{udpPort} | wss://a:8443/wss_{path}/ wss://b/wss_{path}/ wss://d/wss_{path}/ | https://a:8443/",
            Endpoints(config));
        Assert.Equal("https://logs/api/v1/log/batch", config.LogReporterUrl);
        Assert.Equal(mirrors, string.Join(' ', TablesConfig.TablesUrls));
    }

    [Theory]
    [InlineData("")]
    [InlineData("no host")]
    [InlineData("https://game")]
    public void A_host_that_is_unset_or_no_host_adds_no_endpoint(string host)
    {
        mServices.Settings = new() { Live = new() { GameHost = host } };

        Assert.False(Configure("{}").HasEndpoint);
    }

    /// <summary>
    /// One usable endpoint is enough to drop the defaults of the other two kinds. Ports 0, -1 and
    /// 65536 are refused. A WebSocket address needs the wss scheme in either case, may be a list or
    /// a list written as JSON text, and loses its unusable entries one by one.
    /// </summary>
    [Theory]
    [InlineData("{'trelkUdpHost':'u','trelkUdpPort':10666}", "u:10666 |  | ")]
    [InlineData("{'trelkUdpHost':'u','trelkUdpPort':'65536'}", DEFAULTS)]
    [InlineData("{'trelkUdpHost':'u','trelkUdpPort':'-1'}", DEFAULTS)]
    [InlineData("{'trelkUdpHost':'u','trelkUdpPort':0}", DEFAULTS)]
    [InlineData("{'trelkHttpUrl':'http://h/game'}", " |  | http://h/game")]
    [InlineData("{'trelkHttpUrl':'not a url'}", DEFAULTS)]
    [InlineData("{'trelkHttpUrl':'/a/path'}", DEFAULTS)]
    [InlineData("{'trelkWssUrl':'WSS://W'}", " | WSS://W | ")]
    [InlineData("{'trelkWssUrl':'ws://w'}", DEFAULTS)]
    [InlineData("{'trelkWssUrl':['wss://a','','wss://b']}", " | wss://a wss://b | ")]
    [InlineData(@"{'trelkWssUrl':'[\'wss://a\',\'https://b\',5]'}", " | wss://a | ")]
    [InlineData("{'trelkWssUrl':'[oops'}", DEFAULTS)]
    public void Usable_remote_endpoints_replace_all_defaults(string remote, string expected) =>
        Assert.Equal(expected, Endpoints(Configure(remote)));

    /// <summary>
    /// The url inside an object is trimmed, but a plain address is kept as it stands, trailing
    /// space included. Text that is neither an address nor a JSON object gives null, whereas an
    /// object without url gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("{'url':' https://l '}", "https://l")]
    [InlineData("{}", "")]
    [InlineData("'HTTP://l '", "HTTP://l ")]
    [InlineData(@"'{\'url\':\'https://l\'}'", "https://l")]
    [InlineData("'{oops'", null)]
    [InlineData("'[1]'", null)]
    public void The_log_address_may_be_an_object_a_url_or_json_text(string section, string? expected) =>
        Assert.Equal(expected, Configure($"{{'trelkHttpUrl':'https://h','log_reporter':{section}}}").LogReporterUrl);

    /// <summary>
    /// An object must enable compression itself, otherwise its size is ignored and 13312 stays.
    /// When both spellings are present min_size wins, giving 100 rather than 200. A bare number
    /// enables compression without setting the threshold.
    /// </summary>
    [Theory]
    [InlineData("{'minSize':100}", false, 13312)]
    [InlineData("{'enabled':true,'min_size':100,'minSize':200}", true, 100)]
    [InlineData("{'enabled':'true','minSize':200}", true, 200)]
    [InlineData("5", true, 13312)]
    public void Remote_compression_settings_survive_the_fall_back_to_the_defaults(string section, bool enabled, int threshold)
    {
        var config = Configure($"{{'compression':{section}}}");

        Assert.Equal((enabled, threshold), (config.CompressionEnabled, config.MinMessageBytesToCompress));
    }

    [Fact]
    public void The_endpoint_to_try_wraps_around_and_outlasts_a_restart()
    {
        const string REMOTE = "{'trelkWssUrl':['wss://a','wss://b'],'trelkUdpHost':'u','trelkUdpPort':1}";
        mServices.Prefs.SetInt("com.quibra.trelk.ctxWebSocketUrlIndex", 7);
        var config = Configure(REMOTE);
        Assert.Equal("wss://a", config.GetWebSocketUrl());

        config.NextWebSocketUrl();
        config = Configure(REMOTE);
        Assert.Equal("wss://b", config.GetWebSocketUrl());

        config.NextWebSocketUrl();
        Assert.Equal("wss://a", config.GetWebSocketUrl());
        // With a single address there is nothing to move to, so the result is false; after a
        // second is added it is true.
        Assert.False(config.NextUdpUrl());
        config.ServerUdpUrls.Add(new("v", 2));
        Assert.True(config.NextUdpUrl());
        Assert.Equal("v", config.GetUdpAddress()?.Host);
    }

    [Fact]
    public void The_application_describes_itself_in_the_form_that_the_server_knows()
    {
        mServices.DeviceIdentifier = "device-3";
        var config = Configure("{}");

        Assert.Equal("b3guWYJ00VOWZZku", config.DebugId);
        Assert.Equal(
            "{'identifier':'com.quibra.olvani','version':'1.2.3','platform':'Android',"
            + "'packageVersion':'6.3.0','packageVersionName':'6.3.0'}",
            config.AppInfo?.Replace('"', '\''));
    }

    /// <summary>
    /// Turns each single quote into a double one, so rows stay readable. An escaped \' becomes \",
    /// which is how a row carries JSON text inside a JSON string.
    /// </summary>
    private static TrelkConfig Configure(string remote, TrelkProjectMode mode = TrelkProjectMode.Live)
    {
        var config = new TrelkConfig("ctx");
        config.Initialize(new("kelvora", "key", mode), TrelkObject.FromStandardJSONString(remote.Replace('\'', '"')));
        return config;
    }

    private static string Endpoints(TrelkConfig config) =>
        $"{string.Join(' ', config.ServerUdpUrls.Select(address => $"{address.Host}:{address.Port}"))} | "
        + $"{string.Join(' ', config.ServerWebSocketUrls)} | {config.ServerHttpUrl}";
}
