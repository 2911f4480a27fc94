using System.Collections;
using Microsoft.Extensions.Configuration;
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>All settings: those of <c>appsettings.json</c>, overridden by the environment and then by the command line.</summary>
public sealed record Settings(DesktopSettings Desktop, GameSettings Game)
{
    private const string FILE_NAME = "appsettings.json";
    private const string VARIABLE_PREFIX = "OLVANI_";

    /// <param name="overrides">Values by key, such as "Backend:ConfigHost"; a later set wins.</param>
    /// <exception cref="StartupException">The file or a value cannot be understood.</exception>
    public static Settings Load(params IEnumerable<KeyValuePair<string, string?>>[] overrides)
    {
        try
        {
            IConfigurationBuilder sources = new ConfigurationBuilder();
            string file = Path.Combine(AppContext.BaseDirectory, FILE_NAME);
            if (File.Exists(file))
                sources.AddJsonStream(new MemoryStream(File.ReadAllBytes(file)));
            foreach (IEnumerable<KeyValuePair<string, string?>> values in overrides)
                sources.AddInMemoryCollection(values);

            IConfigurationRoot all = sources.Build();
            DesktopSettings desktop = all.Get<DesktopSettings>() ?? new();
            RequireNamed(desktop.LogLevel, nameof(desktop.LogLevel));
            RequireNamed(desktop.Consent, nameof(desktop.Consent));
            RequireNamed(desktop.Ads, nameof(desktop.Ads));
            return new Settings(desktop, all.Get<GameSettings>() ?? new());
        }
        catch (InvalidOperationException failure)
        {
            throw new StartupException($"bad setting: {failure.Message}");
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or FormatException || failure.IsFileFailure())
        {
            throw new StartupException($"cannot read {FILE_NAME}: {failure.Message}");
        }
    }

    /// <summary>
    /// <c>OLVANI_BACKEND__CONFIG_HOST</c> is "Backend:ConfigHost": two underscores nest, one is only for the eye.
    /// </summary>
    public static Dictionary<string, string?> FromEnvironment()
    {
        Dictionary<string, string?> values = new(StringComparer.OrdinalIgnoreCase);
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            if (variable.Key is string name && name.StartsWith(VARIABLE_PREFIX, StringComparison.OrdinalIgnoreCase))
                values[name[VARIABLE_PREFIX.Length..].Replace("__", ":").Replace("_", "")] = variable.Value as string;
        }
        return values;
    }

    // The binder takes any number for a choice.
    private static void RequireNamed(Enum choice, string key)
    {
        if (!Enum.IsDefined(choice.GetType(), choice))
            throw new StartupException($"bad setting: {key} cannot be {choice}.");
    }
}
