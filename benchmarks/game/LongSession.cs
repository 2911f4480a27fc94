using Quibra.Desktop;

namespace Quibra.Benchmarks;

/// <summary>The memory of one process in which the bot plays from level 1 to level 200, in the real window.</summary>
internal sealed record LongSession(double AtLevel10, double AtLevel200, double Most)
{
    // The bot plays some hours of game time; every sprite is still baked, and the run takes a minute or two.
    private const int FRAMES_PER_DRAWING = 10;

    public static void Measure(Report report)
    {
        using var screen = new VirtualScreen();
        LongSession memory = Programs.Ask(Answers.Default.LongSession, nameof(LongSession));
        report.AtMost("memory over levels 1 to 200, at its highest", memory.Most, 150, "MB");
        report.AtMost(
            $"memory from level 10 ({memory.AtLevel10:0} MB) to level 200 ({memory.AtLevel200:0} MB)",
            100 * Math.Abs(memory.AtLevel200 / memory.AtLevel10 - 1), 10, "%");
    }

    public static LongSession Play()
    {
        using var self = Process.GetCurrentProcess();
        using var window = new GameWindow(nameof(LongSession));
        using var game = GameRun.Launch(RunOptions.AtLevel(1, boosters: 99));
        window.Attach(game.Runtime);
        using var speaker = new Speaker(game.Runtime.Mixer);
        game.Stepped += () =>
        {
            game.Lines.Clear();
            if (Time.FrameCount % FRAMES_PER_DRAWING == 0)
                window.Present();
        };

        Dictionary<int, double> afterLevel = [];
        while (!afterLevel.ContainsKey(200))
        {
            game.Bot.StartLevel();

            // A player looks at a new board before the first move.
            game.Run(2);
            game.Bot.WinLevel();
            afterLevel[GlobalGameData.Level] = self.Megabytes();
            game.LeaveFinishScreen();
        }
        return new LongSession(afterLevel[10], afterLevel[200], self.PeakWorkingSet64 / 1e6);
    }
}
