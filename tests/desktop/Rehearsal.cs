using System.Numerics;
using Quibra.Engine;
using Quibra.game;
using Quibra.Testing;
using Quibra.Testing.Player;

namespace Quibra.Desktop.Tests;

/// <summary>
/// A level saved one pair short of its end, and where the buttons and that pair will be when it is resumed. The
/// headless game finds this out, so that the test of the real window needs no door into the process.
/// </summary>
internal sealed record Rehearsal(Dictionary<string, Vector2> Places)
{
    public const int LEVEL = 24;

    public Vector2 this[string name] => Places[name];

    public static Rehearsal Prepare(string dataFolder)
    {
        GameRun.Play(
            game =>
            {
                game.Bot.StartLevel();
                while (game.Bot.Tiles.Count > 2)
                    game.Bot.Match();
                game.Run(1);
                game.Runtime.Quit();
            },
            RunOptions.AtLevel(LEVEL) with { DataFolder = dataFolder });

        using var copy = new TempFolder();
        File.Copy(Path.Combine(dataFolder, "prefs.json"), copy["prefs.json"]);
        return GameRun.Play(Walk, new RunOptions { DataFolder = copy.Path });
    }

    private static Rehearsal Walk(GameRun game)
    {
        Dictionary<string, Vector2> places = [];
        void Note(string name, Component target) =>
            places[name] = target.Owner.ToWorld(target.Owner.Rect.Centre) * Camera.CANVAS_UNITS_PER_WORLD_UNIT;

        game.AwaitStartScreen();
        Note("play", game.Find<StartPauseScreen>().startContinueBtn);
        game.Bot.StartLevel();
        game.Run(1);
        Note("first tile", game.Bot.Tiles[0]);
        Note("second tile", game.Bot.Tiles[1]);

        game.Click("Pause");
        game.AwaitScreen<OptionsScreen>();
        Note("sounds", game.Find<OptionsScreen>().soundsToggle.OnBtn);
        Note("music", game.Find<OptionsScreen>().musicToggle.OnBtn);
        Note("resume", game.Pressable("Ok")!);
        game.Click("Ok");
        game.Run(1);

        game.Bot.WinLevel();
        game.AwaitButton("key_continue");
        Note("continue", game.Pressable("key_continue")!);
        return new Rehearsal(places);
    }
}
