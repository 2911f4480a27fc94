/*
 * Tests small parts of screens on a bare host, without playing the game: the opening and closing
 * of a popup, the preloader, scaling, rotation and the frame rate counter. Each test adds a
 * component to the scene, lets the host run for a set time and reads the state, so the seconds
 * given are part of what is checked. The last test is the exception and uses two whole game runs,
 * because it needs loading to happen more than once.
 */
using System.Numerics;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Flow;

public class ScreenPartsTests
{
    [Fact]
    public void Closing_a_screen_that_is_still_opening_drops_only_the_opening_callback() => Fresh.Host(host =>
    {
        List<string> calls = [];
        InfoPopupScreen screen = Scenes.Add(DialogViews.Info());
        screen.showScreen(() => calls.Add("opened"));
        host.Run(0.2);
        // The opening is still under way after 0.2 seconds. The text is built when the callback
        // runs, so it shows that the screen was already inactive by then.
        screen.hideScreen(() => calls.Add($"closed, active: {screen.Owner.IsActive}"));
        host.Run(1);
        Assert.Equal(["closed, active: False"], calls);

        (screen.backgroundFaderImg, screen.windowRt) = (null, null);
        // With neither a background nor a window there is nothing to animate, so the callback runs
        // within the call and no time has to pass.
        screen.showScreen(() => calls.Add("at once"));
        Assert.Equal("at once", calls[^1]);
    });

    [Fact]
    public void The_preloader_spares_a_short_wait_its_spinner_and_can_close_itself() => Fresh.Host(host =>
    {
        PreloaderScreen screen = Scenes.Add(DialogViews.Preloader());
        bool closed = false;
        screen.Show(delay: 1, PreloaderScreen.NEVER);
        host.Run(0.9);
        screen.Hide(() => closed = true);
        // Stops at whichever comes first, the closing or the spinner; the assertion then tells
        // which it was. Hiding at 0.9 seconds is just inside the delay of 1.
        host.RunUntil(() => closed || screen.preloader.IsLive);
        Assert.True(closed);

        screen.Show(delay: 0, hideAfterSecs: 2);
        host.Run(0.55);
        // Counts the lit dots from the first one on, so a gap in the row would make the number too
        // small.
        Assert.Equal(3, screen.preloader.activeCells.TakeWhile(dot => dot.IsActive).Count());
        host.Run(1.4);
        // 1.95 seconds have passed of the 2 it was given, so it must still be open; it then closes
        // without a call to Hide.
        Assert.True(screen.IsOpen);
        host.RunUntil(() => !screen.IsLive, limit: 1);
    });

    [Fact]
    public void A_scaler_takes_the_settings_of_the_nearest_screen_shape() => Fresh.Host(host =>
    {
        // At a width of 1080, 1920 is 16:9 and 2340 is 19.5:9, each with its own settings. 1440 is
        // 4:3, which has none here, so the scaler stays at shift 0 and scale 1.
        foreach ((int height, float shift, float scale) in new[] { (1920, 10f, 2f), (2340, 20, 3), (1440, 0, 1) })
        {
            host.Resize(1080, height);
            ManualScaler scaler = Scenes.Add(new ManualScaler
            {
                Ratio_16_x_9 = new(new Vector2(10), 2),
                Ratio_19_5_x_9 = new(new Vector2(20), 3),
            });
            Assert.Equal((shift, scale), (scaler.Owner.Position.Y, scaler.Owner.Scale.X));
        }
    });

    [Fact]
    public void A_rotation_restarts_when_enabled_and_stops_for_an_animation_event() => Fresh.Host(host =>
    {
        SceneObject wheel = Scenes.Add(new RotatedElement()).Owner;
        // A turn takes 5 seconds, or 72 degrees a second: 6.25 seconds are one turn and a quarter,
        // which reads as 90.
        host.Run(6.25);
        Assert.Equal(90, wheel.Rotation, 2.0);
        wheel.SetActive(false);
        wheel.SetActive(true);

        var stop = new Signal();
        AnimationEventActions actions = wheel.With(new AnimationEventActions { _animationEvents = [stop] });
        stop.Add(actions.DisableAnimator);
        // There is no event at index 1, so this is ignored and the wheel turns on. After the
        // restart 2.5 seconds bring it to 180, where carrying on from 90 would give 270.
        actions.InvokeAnimationEvent(1);
        host.Run(2.5);
        // Index 0 stops the wheel; another second of turning would have added 72 degrees.
        actions.InvokeAnimationEvent(0);
        host.Run(1);
        Assert.Equal(180, wheel.Rotation, 2.0);
    });

    [Fact]
    public void The_session_frame_rate_averages_rounded_samples_since_the_focus_came() => Fresh.Host(host =>
    {
        FPSCounterLight counter = Scenes.Add(new FPSCounterLight());
        host.Run(2);
        Assert.Equal(60, FPSCounterLight.SessionFPS);

        (float[], int)[] cases = [([], 0), ([59.5f, 60.5f], 60), ([58.5f], 58), ([60, 60, 59], 59)];
        // Samples are rounded first, halves to the even number: 59.5 and 60.5 both become 60, and
        // 58.5 becomes 58. The average is then cut off: 179 / 3 is 59.67 and gives 59. No samples
        // give 0.
        foreach ((float[] samples, int average) in cases)
        {
            // Regaining the focus drops the earlier samples, which would otherwise weigh on the
            // next case.
            host.Runtime.SetFocus(false);
            host.Runtime.SetFocus(true);
            Array.ForEach(samples, counter.AddSample);
            Assert.Equal(average, FPSCounterLight.SessionFPS);
        }
    });

    [Fact]
    public void Loading_is_recorded_as_a_first_run_then_a_cold_start_then_a_hot_one()
    {
        using var folder = new TempFolder();
        // The second run is a cold start and not a first run because it finds the folder of the
        // first.
        var options = new RunOptions { DataFolder = folder.Path };
        GameRun.Play(
            game =>
            {
                game.RunUntil(() => game.Logged("StopRecord"));
                Assert.True(game.Logged("StartRecord: network = Unknown, FirstRun"));
                game.Runtime.Quit();
            },
            options);
        GameRun.Play(
            game =>
            {
                Assert.True(game.Logged("ColdStart"));
                // Loading the same scene again within a run is the hot start, and it must not
                // create a second set of services.
                Scenes.Load(SceneNames.LOADING);
                Assert.Single(game.LinesWith("HotStart"));
                Assert.Single(Scenes.FindAll<Quibra.Services>());
            },
            options);
    }
}
