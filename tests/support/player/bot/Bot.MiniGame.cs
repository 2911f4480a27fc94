using Quibra.game;

namespace Quibra.Testing.Player;

// The mini-game. The bot sees only the cards that are face up.
public sealed partial class Bot
{
    /// <summary>The face-up tiles that no other covers.</summary>
    public List<MiniGameTile> TopTiles =>
    [
        .. MiniGame._miniGameContainer.FindAll<MiniGameColumn>()
            .Select(column => column.GetTiles().FirstOrDefault(tile => tile.IsActive))
            .OfType<MiniGameTile>(),
    ];

    /// <summary>The card in each slot from the left, -1 for a free one.</summary>
    public List<int> SlotCards => MiniGame._miniGameContainer.FindAll<MiniGameSlot>().ConvertAll(slot => slot.GetTileID());

    private MiniGameController MiniGame => field ??= game.Find<MiniGameController>();

    /// <summary>Waits until a mini-game has been dealt and takes taps.</summary>
    public void WaitForMiniGame() => game.RunUntil(() =>
        MiniGameController.LevelStarted && TopTiles.TrueForAll(tile => tile.TakesTaps) && TopTiles.Exists(CanTap));

    /// <summary>Goes from a first start to its mini-game, accepting the terms if they come up.</summary>
    public void ReachFirstMiniGame()
    {
        game.RunUntil(() => MiniGameController.LevelStarted || game.Pressable("key_gdpr_accept") is not null);
        if (!MiniGameController.LevelStarted)
            game.Click("key_gdpr_accept");
        WaitForMiniGame();
    }

    /// <summary>Wins the mini-game that is running or about to start, and leaves its popup.</summary>
    public void PlayMiniGame()
    {
        WinMiniGame();
        LeaveMiniGame();
    }

    /// <summary>Clears the field, starting over whenever it is stuck, and returns when the win has been booked.</summary>
    /// <param name="pace">Seconds between two taps; with 0 there is a tap in every frame.</param>
    /// <param name="afterTap">Runs after every tap.</param>
    public void WinMiniGame(double pace = 0.1, Action? afterTap = null)
    {
        WaitForMiniGame();
        for (int attempt = 0; !ClearField(pace, afterTap); attempt++)
        {
            if (attempt == 10)
                throw new InvalidOperationException("The mini-game is too hard for the bot.");
            RestartMiniGame();
        }
        game.RunUntil(() => !MiniGameController.LevelStarted);
    }

    /// <summary>Takes the chest if one opens, presses Continue and sits through any ad.</summary>
    public void LeaveMiniGame()
    {
        MiniGameFinishPopup popup = MiniGame._finishPopup;
        while (MiniGameController.IsOnScreen)
        {
            game.RunUntil(() => !MiniGameController.IsOnScreen || NextButton() is not null);
            if (NextButton() is { } button)
                game.Click(button);
        }

        Button? NextButton() =>
            popup.IsOpen ? Array.Find([popup.rewardAnim.GetRewardBtn, popup.continueBtn], game.CanPress) : null;
    }

    /// <summary>Starts over from the pause menu, or from the lose popup if that is what a full row has led to.</summary>
    public void RestartMiniGame()
    {
        MiniGameTile oldTile = MiniGame._tileBlocks[0].GetColumns()[0].GetTiles()[0];
        game.RunUntil(() => MiniGame._losePopup.IsOpen || game.Pressable("Pause") is not null);
        if (!MiniGame._losePopup.IsOpen)
            game.Click("Pause");
        game.Run(0.5);
        game.Click("key_restart");
        game.RunUntil(() => oldTile.IsDestroyed);
        WaitForMiniGame();
    }

    /// <summary>Plays as badly as it can until every slot is taken.</summary>
    public void FillSlots()
    {
        WaitForMiniGame();
        while (SlotCards.Contains(-1))
        {
            List<int> held = SlotCards;
            Tap(TopTiles.OrderBy(tile => held.Count(card => card == tile.TileId)).First(CanTap));
        }
    }

    /// <summary>A mini-game tile answers to the press, so one frame is enough.</summary>
    public void Tap(MiniGameTile tile)
    {
        Vector2 point = HeadlessHost.CentreOf(tile.Owner);
        game.Runtime.Pointer.Down(point);
        game.Runtime.Pointer.Up(point);
        game.Step();
    }

    private bool CanTap(MiniGameTile tile) => tile.TakesTaps && game.CanReach(tile.Owner);

    private bool ClearField(double pace, Action? afterTap)
    {
        while (TopTiles.Count > 0)
        {
            if (!SlotCards.Contains(-1))
                return false;

            Tap(BestTile() ?? throw new InvalidOperationException("No tile takes a tap."));
            afterTap?.Invoke();
            game.Run(pace);
        }
        return true;
    }

    /// <summary>A triple in sight comes first, the one that is furthest along; failing that, the card nearest to one.</summary>
    private MiniGameTile? BestTile()
    {
        (List<MiniGameTile> tiles, List<int> held) = (TopTiles, SlotCards);
        return tiles
            .OrderByDescending(tile => Math.Min(Held(tile) + tiles.Count(other => other.TileId == tile.TileId), 3))
            .ThenByDescending(Held)
            .FirstOrDefault(CanTap);

        int Held(MiniGameTile tile) => held.Count(card => card == tile.TileId);
    }
}
