using Quibra.game;
using Quibra.game.gameplay;

namespace Quibra.Testing.Player;

// Finding the way on from whatever is on the screen, with no memory of how it came there.
public sealed partial class Bot
{
    private const double SECONDS_PER_LOOK = 0.25;

    // The buttons that lead on, the most wanted first. None of them asks for an ad, since there may be none.
    private static readonly string[] s_WaysOn =
    [
        "key_gdpr_accept", "key_rate_later", "key_ok", "key_close", "key_help_ok", "key_take", "Ok", "key_restart", "Cross",
        "key_minigame_play", "key_continue", "Play", "TutorialNext",
    ];

    /// <summary>Whether a level is under way with nothing over it, whatever its tiles are doing.</summary>
    public static bool IsAtBoard =>
        GlobalGameData.CurrentGameState == GlobalGameData.GameStates.InGame && LevelController.inLevel && !GlobalGameData.Pause;

    /// <summary>The game shuffles by itself only after a match, so a board that begins without a pair is restarted.</summary>
    private bool IsBlocked => LevelController.inLevel && !Board.IsLocked && game.Find<BoosterHintBtn>().btn.Interactable
        && Tiles.Count > 0 && FindPair() is null;

    /// <summary>Goes through screens, ads, tutorials, mini-games and levels until the condition holds.</summary>
    /// <param name="limit">Seconds on the game's clock, after which the game counts as stuck.</param>
    public void GoOnUntil(Func<bool> condition, double limit = 600)
    {
        for (int looks = 0; !condition(); looks++)
        {
            if (looks * SECONDS_PER_LOOK > limit)
                game.FailWaiting($"a way on from level {GlobalGameData.Level}. {Describe()}");
            MakeMove();
            for (int frame = 0; frame < SECONDS_PER_LOOK * 60 && !condition(); frame++)
                game.Step();
        }
    }

    /// <summary>Does the one thing that leads on from here, or nothing when it is time to wait.</summary>
    public void MakeMove()
    {
        if (game.AdIsUp)
            return;

        List<Button> buttons = Scenes.FindAll<Button>();
        if (s_WaysOn.SelectMany(name => buttons.Where(button => button.Owner.Name == name)).FirstOrDefault(LeadsOn) is { } way)
            game.Click(way);
        else if (OverlayIsUp && game.Find<TutorialGameUI>().Owner.FindAll<Button>().Find(game.CanPress) is { } taught)
            game.Click(taught);
        else if (MiniGameController.LevelStarted && BestTile() is { } tile)
            Tap(tile);
        else if (IsAtBoard && CanPlay && FindPair() is { } pair)
            TapAfresh(pair);
        else if (IsBlocked && game.Pressable("Pause") is { } pause)
            game.Click(pause);
    }

    private bool LeadsOn(Button button) => game.CanPress(button) && button.Owner.Name switch
    {
        "Ok" => !IsBlocked,
        "key_restart" => IsBlocked || !UIManager.IsOptionsOpen,
        _ => true,
    };

    private void TapAfresh((cell First, cell Second) pair)
    {
        if (Board.SelectedTile is { } leftOver)
            game.Click(leftOver);
        Tap(pair);
    }

    private string Describe() =>
        $"Open: [{string.Join(", ", Scenes.FindAll<BaseScreen>())}], "
        + $"within reach: [{string.Join(", ", Scenes.FindAll<Button>().Where(game.CanPress).Select(button => button.Owner))}], "
        + $"{GlobalGameData.CurrentGameState}, paused: {GlobalGameData.Pause}, locked: {Board.IsLocked}, tiles: {Tiles.Count}";
}
