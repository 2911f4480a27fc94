/*
 * Checks that damaged files and a full disk neither stop the game nor cost the player a good save.
 * The first test plays headless on spoilt copies of one good folder, while the other two start the
 * real program, on a spoilt folder and on a FullDisk. xUnit makes a new instance for each test, so
 * mGood starts empty each time and has to be filled first, by a headless game or by Rehearsal.
 */
using Quibra.game;
using Quibra.Testing;
using Quibra.Testing.Player;
using static Quibra.Desktop.Tests.Endurance.SavedFiles;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>
/// xUnit runs the tests of one collection one after another, not side by side.
/// </summary>
[Collection(Trials.COLLECTION)]
public sealed class BadDiskTests : IDisposable
{
    private static readonly Damage[] s_Damages = Enum.GetValues<Damage>();

    private readonly TempFolder mGood = new();

    public void Dispose() => mGood.Dispose();

    [Fact]
    public void With_damaged_preferences_and_remote_settings_the_game_starts_and_can_be_won()
    {
        GameRun.Play(LeaveEveryKindOfRecord, RunOptions.AtLevel(30) with { DataFolder = mGood.Path });

        // The seed picks the kind of damage by its remainder, so a seed that failed brings the
        // same kind back. Only a count is returned, because in the long form a child process hands
        // its result over as JSON.
        Batches.Play(Trials.Seeds(s_Damages.Length, 240), seeds => Trials.Run(
            seeds.Select(seed => (seed, damage: s_Damages[seed % s_Damages.Length])),
            run =>
            {
                using TempFolder folder = DamagedCopy(run.damage, run.seed);
                return GameRun.Play(WinALevel, new RunOptions { DataFolder = folder.Path, Seed = run.seed });
            }).Count);
    }

    [WindowFact]
    public void The_real_program_falls_back_on_the_save_before_the_damaged_one()
    {
        Rehearsal.Prepare(mGood.Path);
        File.WriteAllText(mGood[PREFS], """{"quibra_olvani_le""");
        File.WriteAllText(mGood[REMOTE_CONFIG], "\0\0\0\0");

        using var screen = new VirtualScreen();
        using var game = new GameProcess(mGood.Path, screen);
        // Watching for an exit too lets a crash fail at once on the log below, not after the full
        // time limit.
        Patience.Until(() => game.HasExited || game.Log.Contains("Wait playClicked"));

        // No level can be read from the cut-off text, so the 24 must come from an older save.
        Assert.Contains($"Init with level : {Rehearsal.LEVEL}", game.Log);
    }

    [FullDiskFact]
    public void On_a_full_disk_the_real_program_starts_harms_no_save_and_catches_up_when_there_is_room()
    {
        Rehearsal places = Rehearsal.Prepare(mGood.Path);
        using var screen = new VirtualScreen();
        // The first run finds no files at all. The game is disposed of before its disk, since
        // usings end in reverse order.
        using (var bareDisk = new FullDisk())
        using (GameProcess firstRun = bareDisk.Start(screen))
        {
            Patience.Until(() => firstRun.Console.Contains("mini_game_start"));
            new RealWindow(screen, firstRun).Close();
            Assert.Equal(0, firstRun.AwaitExit().Code);
        }

        using var disk = new FullDisk(mGood[PREFS]);
        using GameProcess game = disk.Start(screen);
        var window = new RealWindow(screen, game);
        Patience.Until(() => game.Console.Contains("Wait playClicked"));
        window.ClickUntil(() => game.Console.Contains("Wait gameDone"), places["play"]);
        window.ClickUntil(() => game.Console.Contains("Wait finishScreenDone"), places["first tile"], places["second tile"]);
        Assert.Contains("could not be saved", game.Console);
        // The disk holds a copy, so the file in mGood still shows what the save was before the
        // level was won.
        Assert.Equal(File.ReadAllText(mGood[PREFS]), File.ReadAllText(Path.Combine(disk.Path, PREFS)));

        // Room has to be made before the window closes, or the save on closing would fail as well.
        // The 25 below then proves that the win reached the disk.
        disk.MakeRoom();
        window.Close();
        Assert.Equal(0, game.AwaitExit().Code);
        Assert.Equal(Rehearsal.LEVEL + 1, SaveWatch.Stored(disk.Path).Level);
    }

    private static void LeaveEveryKindOfRecord(GameRun game)
    {
        game.AwaitStartScreen();
        GameRun.SetRemote("ad_inlevel_timeout", 60);
        game.Click(game.OpenGifts().giftBtns[0]);
        // Winning level 30 and making one match in 31 leaves a board that is partly played.
        game.Bot.GoOnUntil(() => GlobalGameData.Level == 31 && Bot.IsAtBoard);
        game.Bot.Match();
        game.Runtime.Quit();
    }

    private static int WinALevel(GameRun game)
    {
        game.RunUntil(() => GlobalGameData.Inited);
        game.Bot.GoOnUntil(game.IsShown<FinishScreen>);
        // The damage decides which level the game starts from, so the end is a change from the
        // level just won, not a fixed number.
        int won = GlobalGameData.Level;
        game.Bot.GoOnUntil(() => GlobalGameData.Level != won && Bot.IsAtBoard);
        game.Runtime.Quit();
        game.Screenshot().Dispose();
        return GlobalGameData.Level;
    }

    private TempFolder DamagedCopy(Damage damage, int seed)
    {
        var folder = new TempFolder();
        // The same seed gives the same damage only while the calls that draw from the dice keep
        // their order.
        var dice = new Random(seed);
        foreach (string file in Directory.GetFiles(mGood.Path))
            File.Copy(file, folder[Path.GetFileName(file)]);
        Spoil(folder[PREFS], damage, dice);
        Spoil(folder[REMOTE_CONFIG], damage, dice);
        // In about half of the runs the backup is spoilt too, with a kind of damage drawn
        // separately, so the game may find no intact save.
        if (dice.Next(2) == 0)
            Spoil(folder[PREFS + ".bak"], dice.GetItems(s_Damages, 1)[0], dice);
        return folder;
    }
}
