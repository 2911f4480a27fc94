using System.Text.Json.Nodes;

namespace Quibra.game.Tests.MiniGame;

/// <summary>The built-in resources with other mini-game levels in them.</summary>
internal static class MiniGameData
{
    public const string RESOURCE = "diffs/MiniGameLevelSettings";

    /// <summary>Eight triples, all face up, unless <paramref name="changes"/> (members of a JSON object) say otherwise.</summary>
    public static string Level(string changes = "")
    {
        JsonNode level = JsonNode.Parse("""
            { "level": 2, "time": 0, "slots": 7, "blocks": 4, "columns": 6, "rows": 1, "loss": false,
              "cardsType": 0, "cardsItems": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14] }
            """)!;
        foreach ((string key, JsonNode? value) in JsonNode.Parse($"{{{changes}}}")!.AsObject())
            level[key] = value?.DeepClone();
        return level.ToJsonString();
    }

    public static string Settings(params string[] levels) => $$"""
        { "MiniGameEnabled": true, "MiniGameEveryLevels": 4, "MiniGameStarsPerTile": 2,
          "LevelsMiniGame": [{{string.Join(',', levels)}}] }
        """;

    /// <summary>Runs the game up to its start screen, which offers mini-game level 2.</summary>
    public static void Play(string settings, Action<GameRun> play, string ads = "rewarded") => GameRun.Play(
        game =>
        {
            game.AwaitButton("Play");
            play(game);
        },
        RunOptions.AtMiniGame(2).Set("Ads", ads) with { Host = host => host.WithResource(RESOURCE, settings) });

    /// <summary>Runs the game into a level made by <see cref="Level"/>.</summary>
    public static void PlayLevel(string changes, Action<GameRun> play, string ads = "rewarded") => Play(
        Settings(Level(changes)),
        game =>
        {
            game.Click("key_minigame_play");
            game.Bot.WaitForMiniGame();
            play(game);
        },
        ads);
}
