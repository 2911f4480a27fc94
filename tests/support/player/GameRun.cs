using Quibra.Desktop;
using Quibra.game;

namespace Quibra.Testing.Player;

/// <summary>The whole game on the headless host, started as the program starts it, with fresh statics.</summary>
public sealed partial class GameRun : HeadlessHost
{
    private GameRun(RunOptions options, Settings settings)
        : base(options.DataFolder, options.Seed, host => Configure(host, options, settings), options.Start)
    {
    }

    public Bot Bot => field ??= new Bot(this);

    /// <summary>Hands the game over before its first frame. It ends as if killed, unless the test quits it.</summary>
    public static void Play(Action<GameRun> play, RunOptions? options = null) => Play(
        game =>
        {
            play(game);
            return true;
        },
        options);

    /// <inheritdoc cref="Play(Action{GameRun}, RunOptions?)"/>
    public static T Play<T>(Func<GameRun, T> play, RunOptions? options = null) => Isolated.Run(() =>
    {
        using GameRun game = Launch(options ?? new RunOptions());
        return play(game);
    });

    /// <summary>Starts the game without isolation, for a process that runs it only once.</summary>
    public static GameRun Launch(RunOptions options)
    {
        Settings settings = Settings.Load(options.Settings);
        var game = new GameRun(options, settings);
        options.BeforeStart?.Invoke();
        OutsideServices services = StandIns.Create(settings.Desktop);
        Startup.Run(settings.Game, options.Services?.Invoke(services) ?? services);
        return game;
    }

    /// <summary>The first component of a type, shown or not.</summary>
    public T Find<T>() where T : class =>
        Scenes.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public bool IsShown<T>() where T : class => Scenes.Find<T>() is not null;

    /// <summary>The interactable button of that name that a press would reach now, if there is one.</summary>
    public Button? Pressable(string name) =>
        Scenes.FindAll<Button>().Find(button => button.Owner.Name == name && CanPress(button) && !IsClosing(button));

    public bool CanPress(Button button) => button.Interactable && CanReach(button.Owner);

    /// <summary>Clicks a button of that name once it is at rest. The kit names buttons by their text's key.</summary>
    public void Click(string name) => ClickAtRest(() => Pressable(name), name);

    /// <summary>Waits until the button can be pressed and stands still; a moving one slips from under the pointer.</summary>
    public void ClickAtRest(Button button) => ClickAtRest(() => CanPress(button) ? button : null, button.Owner.Name);

    // A popup that is closing still catches clicks, and ignores them.
    private static bool IsClosing(Button button) =>
        Scenes.FindAll<BaseScreen>().Exists(screen => !screen.IsOpen && button.Owner.IsWithin(screen.Owner));

    private static Host Configure(Host host, RunOptions options, Settings settings)
    {
        host = host with { Developer = settings.Desktop.Developer };
        return options.Host?.Invoke(host) ?? host;
    }

    private void ClickAtRest(Func<Button?> pressable, string name)
    {
        Vector2? place = null;
        RunUntil(IsAtRest, what: $"the button {name}");
        Click(place.GetValueOrDefault());

        bool IsAtRest()
        {
            Vector2? before = place;
            place = pressable() is { } button ? CentreOf(button.Owner) : null;
            return (place - before)?.Length() <= 1;
        }
    }
}
