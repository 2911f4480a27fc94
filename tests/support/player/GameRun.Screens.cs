using Quibra.game;
using Quibra.ui;

namespace Quibra.Testing.Player;

// What a player does on the screens around a level.
public sealed partial class GameRun
{
    public static int Boosters =>
        GlobalGameData.BoosterHintCount + GlobalGameData.BoosterShuffleCount + GlobalGameData.BoosterImagesCount;

    /// <summary>Waits until a screen has opened and come to rest.</summary>
    public T AwaitScreen<T>() where T : BaseScreen
    {
        RunUntil(() => Scenes.Find<T>() is { IsOpen: true }, what: typeof(T).Name);
        Run(0.6);
        return Find<T>();
    }

    public void AwaitButton(string name) => RunUntil(() => Pressable(name) is not null, what: $"the button {name}");

    public void AwaitStartScreen() => RunUntil(() => StartPauseScreen.IsShowing && !UIManager.GamePrestartScreenExist());

    /// <summary>Wins the level without playing it, for so many points toward the chest.</summary>
    public void SkipLevel(int points)
    {
        const int CHEAT_STARS = 1000;
        Bot.StartLevel();
        GlobalGameData.StarsScore = points - GlobalGameData.Timer - CHEAT_STARS;
        Find<LevelController>().CheatLevelFinish();
    }

    /// <summary>Takes the reward of the chest that is opening, and waits until the chest has gone.</summary>
    public void TakeChest()
    {
        Click("key_take");
        RunUntil(() => !IsShown<FinishScreenRewardAnim>());
    }

    public GiftsScreen OpenGifts()
    {
        Click("key_gifts");
        return AwaitScreen<GiftsScreen>();
    }

    /// <summary>Changes a remote setting, as if the server had sent it.</summary>
    public static void SetRemote(string key, object value) =>
        TestLogic.Instance.UpdateConfig(new Dictionary<string, object?> { [key] = value }, overwrite: true);
}
