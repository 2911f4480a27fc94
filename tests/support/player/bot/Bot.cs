using Quibra.game;
using Quibra.game.gameplay;
using Xunit;

namespace Quibra.Testing.Player;

/// <summary>Plays as a person does: it looks at what is on the screen, and acts only through the pointer.</summary>
public sealed partial class Bot(GameRun game)
{
    /// <summary>The tiles that are still to be matched.</summary>
    public List<cell> Tiles => Board.Owner.FindAll<cell>().FindAll(tile => !tile.inputDisabled);

    public cell? BombTile => Tiles.Find(tile => tile.HasActiveBomb);

    /// <summary>Whether a level's clock may run and its board takes taps.</summary>
    public bool CanPlay =>
        GlobalGameData.CurrentGameState == GlobalGameData.GameStates.InGame && !GlobalGameData.Pause && !Board.IsLocked;

    private CellsContainerController Board => field ??= game.Find<CellsContainerController>();

    /// <summary>Goes through the loading and start screens, if they come, until the level is under way.</summary>
    /// <param name="onStartScreen">Runs just before play is pressed: the moment to change the level's settings.</param>
    public void StartLevel(Action? onStartScreen = null)
    {
        game.RunUntil(() => IsInGame() || (StartPauseScreen.instance is { } screen && game.CanPress(screen.startContinueBtn)));
        if (!IsInGame())
        {
            onStartScreen?.Invoke();
            game.Click(game.Find<StartPauseScreen>().startContinueBtn);
            game.RunUntil(IsInGame);
        }

        static bool IsInGame() => GlobalGameData.CurrentGameState == GlobalGameData.GameStates.InGame;
    }

    /// <summary>Follows any overlay, clears the board, bombs first, and returns when the level has been won.</summary>
    public void WinLevel()
    {
        FollowOverlays();
        while (Tiles.Count > 0)
            Match();
        game.RunUntil(() => !LevelController.inLevel);
    }

    /// <summary>Joins one pair, shuffling first if there is none, and waits until the board has come to rest.</summary>
    public void Match()
    {
        WaitForBoard();
        if (FindPair() is null)
            UseBooster(game.Find<BoosterShuffleBtn>());

        (cell First, cell Second) pair = FindPair() ?? throw new InvalidOperationException("The board has no pair to join.");
        Tap(pair);
        if (!pair.Second.inputDisabled)
            Assert.Fail($"The pair was not taken. Open: {string.Join(", ", Scenes.FindAll<BaseScreen>())}");
        WaitForBoard();
    }

    public void Tap((cell First, cell Second) pair)
    {
        game.Click(pair.First);
        game.Click(pair.Second);
    }

    /// <summary>Two tiles that can be joined, as near to the bomb as there are any.</summary>
    public (cell First, cell Second)? FindPair() => Pairs().Cast<(cell, cell)?>().FirstOrDefault();

    /// <summary>Each tile that can be joined, with a partner, from the bomb outward.</summary>
    public IEnumerable<(cell First, cell Second)> Pairs()
    {
        List<cell> tiles = Tiles;
        HashSet<GridPoint> taken = [.. tiles.Select(tile => tile.Pos)];
        cell? armed = BombTile;
        foreach (cell first in tiles.OrderBy(tile => armed is null ? 0 : Vector2.Distance(tile.ScreenPos, armed.ScreenPos)))
        {
            HashSet<GridPoint> reached = Reach.From(first.Pos, taken, Board.Model.PlacesSize);
            if (tiles.Find(second => second != first && second.ID == first.ID && reached.Contains(second.Pos)) is { } partner)
                yield return (first, partner);
        }
    }

    /// <summary>Presses a booster, sits through its ad if the stock is empty, and waits until it has done its work.</summary>
    public void UseBooster(BoosterBaseBtn booster)
    {
        bool needsAd = booster.adsPanel.IsActive;
        Press(booster.btn);
        if (needsAd)
            game.WatchAd();
        WaitForBoard();
    }

    /// <summary>Waits until the button stands still and can be pressed, and clicks it.</summary>
    public void Press(Button button) => game.ClickAtRest(button);

    /// <summary>Waits until nothing moves on the board, which the boosters show by being free.</summary>
    public void WaitForBoard()
    {
        Button hint = game.Find<BoosterHintBtn>().btn;
        game.RunUntil(() => hint.Interactable);
    }
}
