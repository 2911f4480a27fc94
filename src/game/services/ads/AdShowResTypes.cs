namespace Quibra;

/// <summary>How a request to show an ad ended; every request gets exactly one.</summary>
public enum AdShowResTypes
{
    Watched,
    Canceled,
    Clicked,
    NotReady,
}

/// <summary>What the results of a show mean.</summary>
public static class AdShowResults
{
    /// <summary>Whether the ad counts as seen, and so earns its reward.</summary>
    public static bool IsSuccess(this AdShowResTypes result) => result is AdShowResTypes.Watched or AdShowResTypes.Clicked;
}
