/*
 * Feeds hand-written settings to the mini-game to see which level a lookup picks and how bad data
 * is turned down. Damaged settings switch the whole mini-game off, while a level that reads well
 * but cannot be played is refused by TryStartLevel and leaves the game's state as it was. In both
 * cases an ordinary level must still start afterwards.
 */
using static Quibra.game.Tests.MiniGame.MiniGameData;

namespace Quibra.game.Tests.MiniGame;

public sealed class MiniGameLevelDataTests
{
    [Fact]
    public void A_lookup_takes_the_first_match_or_else_the_last_level() => Play(
        Settings(
            Level(""" "level": 5, "cardsItems": [9, 2.5, 4] """),
            "null",
            Level(""" "level": 5, "slots": 6 """),
            Level(""" "level": 1 """),
            "7"),
        _ =>
        {
            var service = new MiniGameLevelService();
            // The first of the two levels numbered 5 wins, and its card 2.5, not being a whole
            // number, reads as 0. Number 6 does not exist, so the last level is taken; the null
            // and the 7 in the list do not count as levels.
            Assert.Equal([9, 0, 4], service.GetLevelById(5)?.CardsItems.Keys);
            Assert.Equal(PackLoader.ReadPack(0)?.PackSprites[9], service.GetLevelById(5)?.CardsItems[9]);
            Assert.Equal(1, service.GetLevelById(6)?.LevelId);
        });

    [Fact]
    public void Damaged_data_leaves_the_game_without_a_mini_game() => Play("", game =>
    {
        // One bad level spoils the whole set: the fourth text also holds a good level 2, yet
        // starting level 2 must fail.
        string[] damaged =
        [
            "[]",
            "{ broken",
            Settings(Level()).Replace("true", "1", StringComparison.Ordinal),
            Settings(Level(), Level(""" "rows": "1" """)),
            Settings(Level(""" "loss": null """)),
            Settings(Level(""" "cardsType": 77 """)),
            Settings(Level(""" "cardsItems": [1, 999] """)),
            Settings(Level(""" "cardsItems": [1, 2, 1] """)),
        ];
        foreach (string settings in damaged)
        {
            game.SetResource(RESOURCE, settings);
            // Built after SetResource, so that no controller from an earlier round answers for
            // settings it read before.
            MiniGameController controller = Scenes.Add(scenes.MiniGameView.Build(scenes.LevelView.Build()));
            Assert.False(controller.TryStartLevel(2, () => { }), settings);
        }

        Assert.Equal((false, 0), (MiniGameController.MiniGameEnable, MiniGameController.MiniGameEveryLevels));
        Assert.Null(game.Pressable("key_minigame_play"));
        game.Bot.StartLevel();
    });

    [Fact]
    public void An_unplayable_level_is_refused_before_anything_changes()
    {
        // Tiles are blocks × columns × rows, by default 4 × 6 × 1 = 24. Only the first entry
        // breaks the rule of threes, with 10, and it throws. The others must be refused on other
        // grounds: -4 × 6 × -1 is 24 again.
        string[] faults =
        [
            """ "blocks": 2, "columns": 5 """,
            """ "rows": 0 """,
            """ "blocks": -4, "rows": -1 """,
            """ "cardsItems": [5] """,
            """ "cardsItems": [] """,
            """ "slots": 2 """,
            """ "slots": 8 """,
            """ "slots": 3, "columns": 3 """,
            """ "blocks": 1, "columns": 2, "rows": 3 """,
            """ "blocks": 5 """,
            """ "columns": 9 """,
        ];
        int count = faults.Length;
        // Each fault's index becomes its level number, so the calls below reach every entry by
        // counting.
        Play(Settings([.. faults.Select((fault, index) => Level($"{fault}, \"level\": {index}"))]), game =>
        {
            // A score other than zero shows up any reset made by a refused start.
            GlobalGameData.StarsScore = 17;
            Exception notInThrees = Assert.Throws<InvalidDataException>(() => game.MiniGame.TryStartLevel(0, () => { }));
            Assert.Equal("Not correct tile count in json", notInThrees.Message);
            for (int level = 1; level < count; level++)
                Assert.False(game.MiniGame.TryStartLevel(level, () => { }), $"level {level}");

            game.Step(2);
            Assert.False(MiniGameController.LevelStarted || MiniGameController.IsOnScreen);
            Assert.Equal((17, 0), (GlobalGameData.StarsScore, game.Events("mini_game_start").Count));
            game.Bot.StartLevel();
        });
    }
}
