using System.Text.Json.Nodes;
using Quibra.game;
using Xunit;

namespace Quibra.Testing.Player;

// Each of these adds to what the options hold already, so they chain: AtLevel(24).Set("Ads", "all").Storing("key", 1).
public sealed partial record RunOptions
{
    public RunOptions Set(string setting, string value) => this with { Settings = new(Settings) { [setting] = value } };

    public RunOptions Storing(string key, int value) => Before(() => Prefs.SetInt(key, value));

    /// <summary>The shipped tuning with one parameter changed.</summary>
    public RunOptions Tuned(string parameter, int value) => Before(() =>
    {
        const string KEY = "savedata_firebase_gameconfig";
        JsonNode? tuning = JsonNode.Parse(Prefs.GetString(KEY, BuiltInData.Text("platforms/android/GameConfig")));
        Assert.NotNull(tuning);
        tuning[parameter] = value;
        Prefs.SetString(KEY, tuning.ToJsonString());
    });

    private RunOptions Before(Action step)
    {
        Action? earlier = BeforeStart;
        return this with
        {
            BeforeStart = () =>
            {
                earlier?.Invoke();
                step();
            },
        };
    }
}
