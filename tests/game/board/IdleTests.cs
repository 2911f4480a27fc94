/*
 * Shows that an idle level redraws just when its clock changes, and that frames with nothing to
 * draw allocate no memory.
 */
namespace Quibra.game.Tests.Board;

public class IdleTests
{
    [Fact]
    public void A_level_left_alone_draws_only_its_clock_and_allocates_nothing_in_between() => GameRun.Play(
        game =>
        {
            const int SECONDS = 3;
            game.Bot.StartLevel();
            game.Run(2);
            game.Draw();

            int drawn = 0;
            long allocated = 0;
            for (int frame = 0; frame < SECONDS * 60; frame++)
            {
                game.Clock.Advance(HeadlessHost.Frame);
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Runtime.Step();
                // Covers the step and the draw call; a frame that draws may allocate and is
                // counted instead, 3 of 180 here.
                if (game.Draw().IsEmpty)
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                else
                    drawn++;
            }
            Assert.Equal((SECONDS, 0), (drawn, allocated));
        },
        RunOptions.AtLevel(25));
}
