using Quibra.Trelk;

namespace Quibra.Framework;

/// <summary>Configures the backend client from the configuration store.</summary>
public static class TrelkConfigExtention
{
    public static void InitializeTrelkConfig(this Config config, TrelkConfig trelkConfig) =>
        trelkConfig.Initialize(SelectProject(config), config.GetTrelkConfig());

    /// <summary>The project with the mode, and the mode's client key, that the store asks for.</summary>
    public static TrelkProjectInfo SelectProject(Config config)
    {
        TrelkProjectKeys keys = config.GetTrelkProjectKeys();
        return config.GetConfigValue("trelkDev", false)
            ? new TrelkProjectInfo(keys.ProjectId, keys.ClientKeyDev, TrelkProjectMode.Dev)
            : new TrelkProjectInfo(keys.ProjectId, keys.ClientKeyLive, TrelkProjectMode.Live);
    }
}
