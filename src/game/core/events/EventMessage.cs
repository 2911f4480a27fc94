namespace Quibra.game;

/// <summary>The messages of the event bus; those without a comment carry no arguments.</summary>
public enum EventMessage
{
    OnLevelCountUpdated = 0,
    OnDataFetched = 1,
    OnTablesLoaded = 2,

    /// <summary>Carries a bool.</summary>
    Disconnect = 3,

    /// <summary>Carries the message type, the error code, the data and the request id.</summary>
    OnServerResponse = 4,
    OnLevelStarted = 5,
    OnLevelFinished = 6,
    OnDataMerge = 7,
    OnTimerDisabled = 8,
    OnConnectionSucceeded = 9,
    RewardAdNotReady = 10,

    /// <summary>Carries the switch's new value.</summary>
    UseAmplitudeValueChanged = 11,
}
