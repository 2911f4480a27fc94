namespace Quibra.Benchmarks;

/// <summary>The way from a won level to the next.</summary>
internal static class FinishScreens
{
    public static void LeaveFinishScreen(this GameRun game)
    {
        game.AwaitScreen<FinishScreen>();
        while (!LevelController.inLevel)
        {
            if ((game.Pressable("key_rate_later") ?? game.Pressable("key_take") ?? game.Pressable("key_continue")) is { } button)
                game.Click(button);
            game.Step(10);
        }
    }
}
