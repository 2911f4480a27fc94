using Quibra.game;

namespace Quibra.Testing.Player;

/// <summary>How one run of the game differs from a first start with the shipped settings.</summary>
public sealed partial record RunOptions
{
    public static readonly string[] BoosterKeys =
        ["quibra_olvani_booster_hint", "quibra_olvani_booster_shuffle", "quibra_olvani_booster_images"];

    /// <summary>Give two runs the same folder for a restart; by default each has a fresh one.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The date on the clock at launch.</summary>
    public DateTimeOffset? Start { get; init; }

    /// <summary>Overrides of appsettings.json, by keys such as "Developer" or "Backend:ConfigHost".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    public Func<Host, Host>? Host { get; init; }

    /// <summary>Replaces stand-ins with scripted or recording services.</summary>
    public Func<OutsideServices, OutsideServices>? Services { get; init; }

    /// <summary>Runs when the engine is up and the game is not: the moment to write preferences.</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>A first start that goes straight to the scripted level, the first mini-game having been played.</summary>
    public static RunOptions AtTutorial => new()
    {
        BeforeStart = () =>
        {
            Prefs.SetString(GlobalGameData.SAVEDATA_INSTALL_TIME, $"{Time.UtcNow.Ticks}");
            Prefs.SetInt(MiniGameController.MiniGameLevelKey, 2);
        },
    };

    /// <summary>A player at a level, with so many of each booster, who has seen the overlays unless they are asked for.</summary>
    /// <param name="alsoStore">Writes further preferences.</param>
    public static RunOptions AtLevel(int level, int boosters = 3, bool overlays = false, Action? alsoStore = null) => new()
    {
        BeforeStart = () =>
        {
            Prefs.SetString(GlobalGameData.SAVEDATA_INSTALL_TIME, $"{Time.UtcNow.Ticks}");
            Prefs.SetInt("quibra_olvani_game_state", (int)GlobalGameData.GameStates.Other);
            Prefs.SetInt(GlobalGameData.SAVEDATA_LEVEL, level);
            foreach (string key in BoosterKeys)
                Prefs.SetInt(key, boosters);
            foreach (string overlay in overlays ? [] : (string[])["hint", "shuffle", "images", "bomb"])
                Prefs.SetInt($"savedata_tutor_{overlay}_showed", 1);
            alsoStore?.Invoke();
        },
    };

    /// <summary>A player at level 24 whose start screen offers a level of the mini-game.</summary>
    public static RunOptions AtMiniGame(int miniGameLevel, Action? alsoStore = null) => AtLevel(24, alsoStore: () =>
    {
        Prefs.SetInt(MiniGameController.MiniGameLevelKey, miniGameLevel);
        Prefs.SetInt(MiniGameController.StandardLevelsCompletedKey, 99);
        alsoStore?.Invoke();
    });
}
