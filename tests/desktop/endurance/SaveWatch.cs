using System.Text.Json.Nodes;
using Quibra.Engine;
using Quibra.game;
using Quibra.Testing.Player;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>Fails a run at the first frame that shows a win or a reward which a kill at that moment would lose.</summary>
internal sealed class SaveWatch
{
    private FinishScreen? mFinish;
    private bool mFinishWasOpen;
    private int? mBoosters;

    public SaveWatch(GameRun game) => game.Stepped += Check;

    /// <summary>The level and the boosters that the disk holds.</summary>
    public static (int Level, int Boosters) Stored(string dataFolder)
    {
        JsonNode? prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, SavedFiles.PREFS)));
        int Number(string key) => (int?)prefs?[key] ?? 0;
        return (Number(GlobalGameData.SAVEDATA_LEVEL), RunOptions.BoosterKeys.Sum(Number));
    }

    private void Check()
    {
        if (!GlobalGameData.Inited)
            return;

        mFinish ??= Scenes.Find<FinishScreen>(includeInactive: true);
        bool finishIsOpen = mFinish is { IsOpen: true };
        if (finishIsOpen && !mFinishWasOpen)
            Assert.Equal(GlobalGameData.Level + 1, Stored(Application.DataFolder).Level);

        // An overlay's booster is a loan that its lesson spends at once.
        if (GameRun.Boosters > mBoosters && !Bot.OverlayIsUp)
            Assert.True(Stored(Application.DataFolder).Boosters >= GameRun.Boosters, "A booster is shown that is not stored.");
        (mFinishWasOpen, mBoosters) = (finishIsOpen, GameRun.Boosters);
    }
}
