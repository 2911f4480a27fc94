using Quibra.ads;
using Quibra.game;
using qxtools;

namespace Quibra.analytics;

/// <summary>The facts about the player that analytics slice by.</summary>
internal static class PlayerProfile
{
    public static string? Cohort => GlobalGameData.AvailableCohortGroupString is { Length: > 0 } cohort ? cohort : null;

    /// <summary>The player's progress and settings, then <paramref name="more"/>, then the cohort if there is one.</summary>
    public static (string Key, object? Value)[] With(params (string, object?)[] more) =>
    [
        ("CurrentLevel", GlobalGameData.Level),
        ("ADsViewsCount", AdsManager.AdsViewsCount),
        ("ScreenRatio", QXTools.GetCurRatioDouble()),
        ("HintCount", GlobalGameData.BoosterHintCount),
        ("ShuffleCount", GlobalGameData.BoosterShuffleCount),
        ("ImagesetCount", GlobalGameData.BoosterImagesCount),
        ("SoundsOn", GlobalGameData.SoundsEnabled),
        ("MusicOn", GlobalGameData.MusicEnabled),
        ("Version", Application.Version),
        .. more,
        .. Cohort is { } cohort ? [("CohortMain", cohort)] : Array.Empty<(string, object?)>(),
    ];

    /// <summary>How long ago the player registered and when, as the server connection last stored it.</summary>
    public static (string Key, object? Value)[] Registration() =>
        [("day", StoredAccount.Day), ("installDate", StoredAccount.InstallDate)];
}
