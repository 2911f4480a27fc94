using System.Numerics;
using Quibra.Engine;
using Quibra.game;
using Quibra.Testing;
using Quibra.Testing.Player;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>Does at random all that a window can deliver, with some sensible moves, or it would never see a win.</summary>
internal sealed class Monkey
{
    private readonly GameRun mGame;
    private readonly Random mRandom;
    private readonly Action[] mTricks;

    public Monkey(GameRun game, int seed)
    {
        (mGame, mRandom) = (game, new Random(seed));
        (int Weight, Action Trick)[] tricks =
        [
            (200, () => Click(AnyPoint())),
            (300, () => Click(PointOn<Button>())),
            (60, () => Click(PointOn<Button>(), times: mRandom.Next(2, 5))),
            (120, () => Click(MiniGameController.IsOnScreen ? PointOn<MiniGameTile>() : PointOn<cell>())),
            (30, () => Hold(PointOn<Button>())),
            (30, Release),
            (40, () => game.Runtime.Keyboard.Press(Pick(Enum.GetValues<Key>()))),
            (10, () => game.Runtime.Keyboard.Type(Pick(["7", "42", "-1", "ä", "99999999999"]))),
            (40, () => game.Runtime.SetFocus(!Application.IsFocused)),
            (150, () => PlayWell(moves: 1)),
            (25, () => PlayWell(moves: mRandom.Next(5, 40))),
            (15, () => game.Draw()),
            (3, () => game.Resize(mRandom.Next(180, 900), mRandom.Next(320, 900))),
            (10, CourtDefeat),
            (1, StayAway),
        ];

        // Each monkey has its own tastes, since some states are reached only while one trick is left out or overdone.
        mTricks = [.. tricks.SelectMany(entry => Enumerable.Repeat(entry.Trick, entry.Weight * Pick([0, 1, 1, 1, 4])))];
    }

    public void Play(double minutes)
    {
        int lastFrame = Time.FrameCount + (int)(minutes * 60 * 60);
        while (Time.FrameCount < lastFrame)
        {
            Pick(mTricks)();
            Pause();
        }
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[mRandom.Next(choices.Count)];

    // Faults hide in the first frames of an animation, so short gaps are the likelier.
    private void Pause() => mGame.Step(mRandom.Next(1 << mRandom.Next(8)));

    private Vector2 AnyPoint() => Camera.ScreenSize * new Vector2(mRandom.NextSingle(), mRandom.NextSingle());

    private Vector2 PointOn<T>() where T : Component =>
        Scenes.FindAll<T>().FindAll(target => target is cell || target.Owner.Get<cell>() is null) is [_, ..] targets
            ? HeadlessHost.CentreOf(Pick(targets).Owner)
            : AnyPoint();

    private void Click(Vector2 point, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Hold(point);
            mGame.Step(mRandom.Next(3));
            mGame.Runtime.Pointer.Up(point);
            mGame.Step(mRandom.Next(3));
        }
    }

    private void Hold(Vector2 point)
    {
        mGame.Runtime.SetFocus(true);
        mGame.Runtime.Pointer.Down(point);
    }

    private void Release()
    {
        Vector2 point = PointOn<Button>();
        mGame.Runtime.Pointer.Move(point);
        mGame.Runtime.Pointer.Up(point);
    }

    private void PlayWell(int moves)
    {
        mGame.Runtime.SetFocus(true);
        for (int move = 0; move < moves && GlobalGameData.Inited; move++)
        {
            mGame.Step(move == 0 ? 0 : mRandom.Next(20));
            mGame.Bot.MakeMove();
        }
    }

    /// <summary>Stops a moment before the bomb or the clock runs out, so that the next tricks race with that.</summary>
    private void CourtDefeat()
    {
        if (!GlobalGameData.Inited)
            return;

        for (int taps = 0; taps < 30 && MiniGameController.LevelStarted; taps++)
            Click(PointOn<MiniGameTile>());

        float margin = 2 * mRandom.NextSingle();
        if (mGame.Bot.BombTile is { bombObj: var bomb })
        {
            while (Bot.IsAtBoard && bomb.IsLive && bomb.CurTimer > margin && !mGame.AdIsUp)
                mGame.Step(3);
        }
        for (int taps = 0; taps < 300 && Bot.IsAtBoard && GlobalGameData.Timer > 2 + margin; taps++)
            Click(PointOn<cell>());
    }

    /// <summary>The machine sleeps for up to a day and a half, which starts a new session and brings a new gift.</summary>
    private void StayAway()
    {
        mGame.Runtime.SetFocus(false);
        mGame.Clock.Advance(TimeSpan.FromMinutes(mRandom.Next(36 * 60)));
    }
}
