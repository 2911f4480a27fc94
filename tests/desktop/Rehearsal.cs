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
internal sealed class Rehearsal
{
    public const int LEVEL = 24;

    private readonly Dictionary<string, Vector2> mPlaces = [];

    public Vector2 this[string name] => mPlaces[name];

    /// <param name="walk">Notes other places than those of the pause menu and the way to the next level.</param>
    public static Rehearsal Prepare(string dataFolder, RunOptions? start = null, Func<GameRun, Rehearsal>? walk = null)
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
            (start ?? RunOptions.AtLevel(LEVEL)) with { DataFolder = dataFolder });

        using var copy = new TempFolder();
        File.Copy(Path.Combine(dataFolder, "prefs.json"), copy["prefs.json"]);
        return GameRun.Play(walk ?? Walk, new RunOptions { DataFolder = copy.Path });
    }

    public void Note(string name, Component? target)
    {
        Assert.NotNull(target);
        mPlaces[name] = target.Owner.ToWorld(target.Owner.Rect.Centre) * Camera.CANVAS_UNITS_PER_WORLD_UNIT;
    }

    /// <summary>Goes from the start screen into the level, noting the way and the last pair.</summary>
    public void NoteLevel(GameRun game)
    {
        game.AwaitStartScreen();
        Note("play", game.Find<StartPauseScreen>().startContinueBtn);
        game.Bot.StartLevel();
        game.Run(1);
        Note("first tile", game.Bot.Tiles[0]);
        Note("second tile", game.Bot.Tiles[1]);
    }

    private static Rehearsal Walk(GameRun game)
    {
        var places = new Rehearsal();
        places.NoteLevel(game);

        game.Click("Pause");
        game.AwaitScreen<OptionsScreen>();
        places.Note("sounds", game.Find<OptionsScreen>().soundsToggle.OnBtn);
        places.Note("music", game.Find<OptionsScreen>().musicToggle.OnBtn);
        places.Note("resume", game.Pressable("Ok"));
        game.Click("Ok");
        game.Run(1);

        game.Bot.WinLevel();
        game.AwaitButton("key_continue");
        places.Note("continue", game.Pressable("key_continue"));
        return places;
    }
}
