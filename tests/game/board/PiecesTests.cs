/*
 * Checks the moving parts of the board one at a time, without playing a level: tiles, hints,
 * bombs, joining lines and thrown objects. A test places a piece in a fresh host, triggers it and
 * steps time with host.Run, then looks at its state and at how often its callbacks came. Several
 * checks sit just before and just after a moment, so the step lengths belong to the expected
 * values and change with the animation times.
 */
using System.Numerics;
using Quibra.game.gameplay;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Board;

public class PiecesTests
{
    /// <summary>
    /// The highest place index of the grid, ring included; the lines below use it to tell which
    /// points lie on the ring.
    /// </summary>
    private static readonly GridPoint s_Last = new(5, 9);

    [Fact]
    public void A_tile_without_input_neither_reports_a_press_nor_lights_up() => Fresh.Host(host =>
    {
        int taps = 0;
        cell tile = Layout.Tile(0, 0, 0, _ => taps++);
        host.Click(tile);
        tile.DisableInput();
        host.Click(tile);
        // Switching input off also blocks selection from code, not just clicks.
        tile.SetToggle(true);

        Assert.Equal((1, false), (taps, tile.selectedGO.IsActive));
    });

    [Fact]
    public void A_hint_calls_back_once_and_goes_dark_however_it_ends() => Fresh.Host(host =>
    {
        // The ways a hint can end: its time runs out, a newer hint replaces it, the tile is
        // killed, or its object is destroyed.
        Action<cell>[] endings =
            [_ => host.Run(2.4), tile => tile.ShowHint(2, null), tile => tile.Kill(null), tile => tile.Owner.Destroy()];
        foreach (Action<cell> end in endings)
        {
            int calls = 0;
            cell tile = Layout.Tile(0, 1, 1);
            tile.ShowHint(8, () => calls++);
            Assert.True(tile.hintLight.IsActive);
            end(tile);
            host.Run(0.5);
            Assert.Equal(1, calls);
            // The longer wait catches a second callback from a timer or animation left behind, and
            // lets the replacing hint go dark as well.
            host.Run(3);
            Assert.Equal((1, false), (calls, tile.hintLight.IsActive));
        }
    });

    [Fact]
    public void A_bomb_counts_down_except_while_paused_and_finishes_before_it_deactivates() => Fresh.Host(host =>
    {
        List<string> events = [];
        bomb ticking = Layout.Tile(0, 1, 1).ActivateBomb(5, 10);
        ticking.OnBombFinishedEvent += _ => events.Add("finished");
        ticking.OnBombDeactivatedEvent += _ => events.Add("deactivated");
        // 5 of 10 seconds left fill half of the ring.
        Assert.Equal((0.5f, "5"), (ticking.bombProgressImg.FillAmount, ticking.secondsText.Text));

        GlobalGameData.Pause = true;
        host.Run(20);
        // In 20 paused seconds the fuse loses a single step of 0.1, from 5 to 4.9.
        Assert.Equal(4.9f, ticking.CurTimer);

        GlobalGameData.Pause = false;
        // 4.9 seconds remain: after 4.85 nothing may have happened, and 0.1 more carries the bomb
        // past zero. The list also fixes the order of the two events.
        host.Run(4.85);
        Assert.Empty(events);
        host.Run(0.1);
        Assert.Equal(["finished", "deactivated"], events);
        Assert.False(ticking.IsActivated || ticking.bombProgressImg.IsLive);
    });

    [Fact]
    public void A_line_is_pulled_in_on_the_ring_and_is_destroyed_once_it_has_faded() => Fresh.Host(host =>
    {
        LinesPool pool = Scenes.Add(PathView.Lines());
        SuccessLine line = pool.GetAvailableLine();
        line.DrawSuccessLine(s_Last, 174, [new(1, 3), new(0, 3), new(0, 9), new(5, 9)], Scenes.Root, null);
        // A place's centre is (index + 0.5) * 174, so (1, 3) gives (261, 609). On the ring the
        // point moves a quarter of a place inwards: x = 0 gives 87 + 43.5 = 130.5, and y = 9 gives
        // 1653 - 43.5 = 1609.5.
        Assert.Equal([new(261, 609), new(130.5f, 609), new(130.5f, 1609.5f), new Vector2(913.5f, 1609.5f)], line.mLr.Points);
        Assert.True(pool.ExistActive);

        line.Hide(null);
        // A hidden line stops counting as active at once but lives on until its fade is over.
        Assert.False(pool.ExistActive || line.IsDestroyed);
        host.Run(0.2);
        Assert.True(line.IsDestroyed);
    });

    [Fact]
    public void A_wrong_line_has_a_number_and_a_cross_which_go_before_it_fades() => Fresh.Host(host =>
    {
        bool drawn = false, hidden = false;
        SuccessLine line = Scenes.Add(PathView.Lines()).GetAvailableLine();
        line.DrawWrongLine(s_Last, 174, [new(1, 1), new(3, 1)], 4, islast: true, customCross: true, Scenes.Root,
            () => drawn = true);
        host.Run(0.3);

        WrongPointer badge = line.wrongPoints[0];
        Assert.True(drawn && line.wrongIconTr.IsActive);
        // The line runs from x = 261 to x = 609, so the number sits at its middle, 435. The cross
        // sits one place, 174, above the first point.
        Assert.Equal(("4", new Vector2(435, 261), new Vector2(261, 435)),
            (badge.countText.Text, badge.Owner.Position, line.wrongIconTr.Position));

        line.HideWrongLine(() => hidden = true);
        host.Run(0.3);
        // The number goes first; the callback has to wait for the line itself.
        Assert.False(hidden || badge.IsLive);
        host.Run(0.1);
        Assert.True(hidden);
    });

    [Fact]
    public void Flights_bend_to_the_side_that_their_direction_asks_for_unless_it_is_out_of_view() => Fresh.Host(_ =>
    {
        Assert.Equal(new Vector2(6.12f, -2.23f), Vector2.Round(FlightArc.ForSwarm(Vector2.Zero, new Vector2(10, 0)) * 100) / 100);

        (Vector2 Start, Vector2 Way, bool Revert, bool BendsLeft)[] cases =
        [
            (new(0, 0), new(1, 1), false, false), (new(0, 0), new(1, 1), true, true),
            (new(0, 0), new(-1, 1), false, true), (new(0, 0), new(-1, 1), true, false),
            (new(0, 0), new(-1, -1), false, true), (new(0, 0), new(-1, -1), true, true),
            (new(0, 0), new(1, -1), false, false), (new(0, 0), new(1, -1), true, false),
            (new(2.5f, 0), new(0.1f, 3), false, true),
        ];
        // Rising flights bend to the side they head for, and revert swaps that; for falling ones
        // revert changes nothing. The last case rises to the right and would bend right, but
        // starts so far right that it has to bend left.
        foreach ((Vector2 start, Vector2 way, bool revert, bool bendsLeft) in cases)
        {
            Vector2 aside = FlightArc.ForOne(start, start + way, 1, revert) - start;
            // A positive cross product means that the bend lies left of the flight. Way and revert
            // stand on both sides so that a failure names its case.
            Assert.Equal((way, revert, bendsLeft), (way, revert, Vector2.Cross(way, aside) > 0));
        }
    });

    [Fact]
    public void A_throw_sends_one_object_ahead_limits_the_swarm_and_clears_up() => Fresh.Host(host =>
    {
        // Throw is static and takes no emitter, so one has to be in the scene before the first
        // throw.
        SceneObject emitter = Scenes.Add(PathView.Emitter()).Owner;
        // A limited throw of 7 is cut to 5. A negative amount throws nothing but still reports its
        // end once, so a caller that waits for it is not left hanging.
        foreach ((int amount, bool unlimited, int expected) in new[] { (7, false, 5), (7, true, 7), (-1, true, 0) })
        {
            int started = 0, landed = 0, ended = 0;
            FlyingObjectsEmitter.Throw(amount, ThrowObjectType.Star, Vector2.Zero, Vector2.One, 1, Ease.InSine, () => ended++,
                onSingleThrowEnded: () => landed++, onSingleThrowStarted: () => started++, unlimitedAmount: unlimited);
            host.Run(0.05);
            Assert.Equal(Math.Min(expected, 1), started);

            host.Run(1.05);
            Assert.Equal((expected, expected, 1), (started, landed, ended));
            Assert.Empty(emitter.Children);
        }
    });
}
