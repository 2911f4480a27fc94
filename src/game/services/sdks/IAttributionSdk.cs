namespace Quibra.game;

/// <summary>The client of the attribution service, which ties an install to the campaign that brought it.</summary>
public interface IAttributionSdk
{
    /// <summary>None until the service has attributed this install.</summary>
    AttributionRecord? Attribution { get; }

    void Start(AttributionConfig config);

    void AddSessionCallbackParameter(string key, string value);

    void TrackEvent(string token, params (string Key, string Value)[] callbackParameters);

    void TrackAdRevenue(AttributionAdRevenue revenue, params (string Key, string Value)[] callbackParameters);

    /// <summary>Sets what one partner may receive, and leaves the overall sharing switch as it is.</summary>
    void TrackPartnerSharing(string partner, params (string Option, string Value)[] options);
}

/// <summary>The revenue of one impression, as the attribution service takes it.</summary>
public sealed record AttributionAdRevenue(
    string Source,
    double Revenue,
    string Currency,
    string Network,
    string Unit,
    string Placement);
