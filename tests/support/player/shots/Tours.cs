using System.Globalization;

namespace Quibra.Testing.Player;

/// <summary>One run of the game that passes some screens, and calls <c>shoot</c> with a name at each.</summary>
public sealed record Tour(string Name, RunOptions Options, Action<GameRun, Action<string>> Walk);

/// <summary>The way to every screen of the game. It feeds the screenshots tool and the test of all texts.</summary>
public static partial class Tours
{
    public static IReadOnlyList<string> Languages { get; } = ["en", "ru", "de", "es", "fr", "pt"];

    public static IEnumerable<string> Names => All.Select(tour => tour.Name);

    private static Tour[] All =>
    [
        FirstRun,
        Tutorial,
        Overlays,
        Boards,
        Menus,
        Win,
        Trouble,
        Prompts,
        Ads,
        Developer,
        FirstMiniGame,
        LateMiniGame,
        Account,
    ];

    /// <param name="atShot">Runs inside the game's isolated run, with the shot's name.</param>
    public static void Take(string name, string language, int width, int height, Action<GameRun, string> atShot)
    {
        (_, RunOptions options, var walk) = All.Single(tour => tour.Name == name);
        Func<Host, Host> configure = options.Host ?? (host => host);
        GameRun.Play(
            game =>
            {
                game.Resize(width, height);
                walk(game, shot => atShot(game, shot));
            },
            options with { Host = host => configure(host) with { Locale = CultureInfo.GetCultureInfo(language) } });
    }
}
