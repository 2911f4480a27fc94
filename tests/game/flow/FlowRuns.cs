using System.Text.Json.Nodes;

namespace Quibra.game.Tests.Flow;

/// <summary>What the tests of the screens set up and look at.</summary>
internal static class FlowRuns
{
    /// <summary>Past every tutorial and the level with the rating prompt, and late enough for every kind of ad.</summary>
    public const int LEVEL = 24;

    public const int FULL_CHEST = 10_000;

    extension(RunOptions options)
    {
        public RunOptions Set(string setting, string value) =>
            options with { Settings = new(options.Settings) { [setting] = value } };

        public RunOptions Storing(string key, int value) => options.Before(() => Prefs.SetInt(key, value));

        /// <summary>The shipped tuning with one parameter changed.</summary>
        public RunOptions Tuned(string parameter, int value) => options.Before(() =>
        {
            const string KEY = "savedata_firebase_gameconfig";
            JsonNode? tuning = JsonNode.Parse(Prefs.GetString(KEY, BuiltInData.Text("platforms/android/GameConfig")));
            Assert.NotNull(tuning);
            tuning[parameter] = value;
            Prefs.SetString(KEY, tuning.ToJsonString());
        });

        private RunOptions Before(Action step)
        {
            Action? earlier = options.BeforeStart;
            return options with
            {
                BeforeStart = () =>
                {
                    earlier?.Invoke();
                    step();
                },
            };
        }
    }

    extension(GameRun game)
    {
        public int LevelStarts => game.LinesWith("[LevelController] StartLevel").Count;

        /// <summary>The logged analytics events of that name.</summary>
        public List<string> Events(string name) => game.LinesWith($"\"EventName\":\"{name}\"");

        public List<string> LinesWith(string text) =>
            [.. game.Lines.Select(line => line.Message).Where(line => line.Contains(text, StringComparison.Ordinal))];

        /// <summary>Two clicks so quick that the screen cannot get out of the way.</summary>
        public void DoubleClick(Component target)
        {
            game.Click(target);
            game.Click(target);
        }
    }
}
