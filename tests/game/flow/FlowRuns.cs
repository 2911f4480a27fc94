namespace Quibra.game.Tests.Flow;

/// <summary>What the tests of the screens share.</summary>
internal static class FlowRuns
{
    /// <summary>Past every tutorial and the level with the rating prompt, and late enough for every kind of ad.</summary>
    public const int LEVEL = 24;

    public const int FULL_CHEST = 10_000;

    extension(GameRun game)
    {
        /// <summary>Two clicks so quick that the screen cannot get out of the way.</summary>
        public void DoubleClick(Component target)
        {
            game.Click(target);
            game.Click(target);
        }
    }
}
