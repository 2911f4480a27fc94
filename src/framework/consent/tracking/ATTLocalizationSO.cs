namespace Quibra.Framework.ATT;

/// <summary>The reason for tracking in one language.</summary>
public sealed record ATTLocalization(string Code, string LocalizedText);

/// <summary>The texts for the platform's tracking prompt, which ship as a resource of their own.</summary>
/// <remarks>Library code: only a platform with a tracking prompt reads these.</remarks>
public sealed class ATTLocalizationSO
{
    private const string RESOURCE = "ATTLocalization";

    public List<ATTLocalization> _localizations = [];

    public static IReadOnlyList<ATTLocalization> Localization =>
        field ??= Resources.LoadText(RESOURCE) is { } json
            ? Json.Read(json, FrameworkJson.Shapes.ATTLocalizationSO)._localizations
            : [];
}
