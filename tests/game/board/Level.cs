using Quibra.game.gameplay;

namespace Quibra.game.Tests.Board;

/// <summary>Sets whole-game tests up inside a level, and names what they look at.</summary>
internal static class Level
{
    /// <summary>A 4 by 8 level with no slide, bomb or lesson of its own.</summary>
    public const int PLAIN = 24;

    /// <summary>A game that was closed in the middle of the plain level, on the board that is drawn.</summary>
    /// <param name="bombSeconds">Puts a bomb on the first tile of the bottom row.</param>
    public static RunOptions Saved(string layout, int moveType = 0, int seconds = 100, float? bombSeconds = null, int bombs = 1,
        int boosters = 3, int difficulty = 8) => RunOptions.AtLevel(PLAIN, boosters, alsoStore: () =>
    {
        List<PlacesModel.CellData> tiles = Layout.Tiles(layout);
        if (bombSeconds is { } left)
            tiles[0] = tiles[0] with { IsBomb = true, BombCurTimer = left, BombStartTimer = 60 };

        Prefs.SetInt("quibra_olvani_game_state", (int)GlobalGameData.GameStates.InGame);
        Prefs.SetInt("quibra_olvani_diff", difficulty);
        Prefs.SetInt("quibra_olvani_level_movetype", moveType);
        Prefs.SetInt("quibra_olvani_timer", seconds);
        Prefs.SetInt(GlobalGameData.SAVEDATA_INGAME_BOMBSCNT, bombSeconds is null ? 0 : bombs);
        var saved = new PlacesModel.SaveCellsData { CellsData = tiles };
        Prefs.SetString(PlacesModel.SAVEDATA_CELLS, Json.Write(saved, GameJson.Shapes.SaveCellsData));
    });

    /// <summary>Hands the game over when the level's clock has just started.</summary>
    public static void Play(RunOptions options, Action<GameRun> test) => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            test(game);
        },
        options);

    extension(GameRun game)
    {
        public CellsContainerController Board => game.Find<CellsContainerController>();

        public LevelController Controller => game.Find<LevelController>();

        /// <summary>The board as drawn, without its empty top rows.</summary>
        public string Drawing =>
            string.Join('/', game.Board.Model.Draw().Split('/').SkipWhile(row => !row.Any(char.IsLetter)));

        public void Tap(int x, int y) => game.Click(game.Board.Model.At(x, y));

        public void Join(int x1, int y1, int x2, int y2) =>
            game.Bot.Tap((game.Board.Model.At(x1, y1), game.Board.Model.At(x2, y2)));

        public void OpenMenu() => game.Bot.Press(game.Controller.pauseBtn);

        public void Continue() => game.Bot.Press(game.Find<OptionsScreen>().okBtn);

        public void Restart()
        {
            game.OpenMenu();
            game.Bot.Press(game.Find<OptionsScreen>().restartBtn);
            game.AwaitNextAttempt();
        }

        public void AwaitNextAttempt()
        {
            game.RunUntil(() => LevelController.inLevel && game.Board.IsLocked);
            game.RunUntil(() => game.Bot.CanPlay);
        }

        public void SwitchAwayAndBack()
        {
            game.Runtime.SetFocus(false);
            game.Step();
            game.Runtime.SetFocus(true);
            game.Step();
        }
    }
}
