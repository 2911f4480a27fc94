/*
 * Rates the game through its popup and checks the rating that is stored and whether the store gets
 * asked. Choose sets the stars by dragging along the row, then Close presses a button and waits
 * for the popup to go. The services built here see the rating given in the running game's popup,
 * so the rating lives outside any one StoreReviewService.
 */
using System.Numerics;
using Quibra.Framework;

namespace Quibra.game.Tests.Flow;

public class StoreReviewPopupTests
{
    private const string SUBMIT = "key_rate_submit";
    /// <summary>
    /// With no store to talk to, the failed request leaves this log line, which is the tests' only
    /// sign that the store was asked.
    /// </summary>
    private const string STORE_ASKED = "RequestReviewFlow failed: NoStore";

    [Fact]
    public void The_rate_prompt_shows_the_stars_and_a_good_rating_leads_to_the_store_and_ends_the_asking() => GameRun.Play(
        game =>
        {
            game.SkipLevel(10);
            game.RunUntil(game.IsShown<StoreReviewPopup>);
            game.Run(1);
            // The submit button is withheld until the row has been touched, not until a star is
            // chosen: the next test submits zero stars. The popup also blocks the button of the
            // screen beneath.
            Assert.Null(game.Pressable(SUBMIT));
            Assert.Null(game.Pressable("key_continue"));

            Choose(game, stars: 4);
            Close(game, SUBMIT);
            var service = new StoreReviewService(null, null);
            Assert.Equal((4, true), (service.Rating, game.Logged(STORE_ASKED)));
            service.ShowReviewDialog(true);
            Assert.False(game.IsShown<StoreReviewPopup>());
            game.Click("key_continue");
        },
        RunOptions.AtLevel(15));

    [Fact]
    public void Anything_less_keeps_the_player_from_the_store_and_the_popup_opens_afresh_next_time() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            var service = new StoreReviewService(null, null);
            // The stored rating carries over between rounds: "later" drops the 5 and leaves 0,
            // submitting 3 stores 3, and submitting none keeps that 3.
            foreach ((int stars, string button, int stored) in new[] { (5, "key_rate_later", 0), (3, SUBMIT, 3), (0, SUBMIT, 3) })
            {
                service.ShowReviewDialog(true);

                // One frame as long as the whole animation, as when the popup's pictures are first painted.
                game.Step();
                game.Clock.Advance(TimeSpan.FromSeconds(1));
                game.Run(0.3);
                StoreReviewPopup popup = game.Find<StoreReviewPopup>();
                Assert.Equal((0, Vector2.One), (popup._starsSlider.Value, popup._content?.Scale));

                Choose(game, stars);
                Close(game, button);
                Assert.Equal((stored, false), (service.Rating, game.Logged(STORE_ASKED)));
            }

            // The log held no request after three answered popups; two more calls in a row, with
            // no answer between them, must produce one.
            service.ShowReviewDialog(true);
            service.ShowReviewDialog(true);
            Assert.True(game.Logged(STORE_ASKED));
        },
        RunOptions.AtLevel(24));

    /// <summary>Presses in the middle of the row and drags to a star, or off the row for none.</summary>
    private static void Choose(GameRun game, int stars)
    {
        SceneObject row = game.Find<StoreReviewPopup>()._starsSlider.Owner;
        // The row's centre is the middle of star 3 and each star is a fifth of the width. Four
        // stars end 0.2 of the width to the right; zero ends 0.6 to the left, past the edge at
        // 0.5, which is why the press itself starts in the centre.
        Vector2 end = Camera.WorldToScreen(row.ToWorld(new Vector2((stars - 3) * row.Size.X / 5, 0)));
        game.Runtime.Pointer.Down(GameRun.CentreOf(row));
        game.Runtime.Pointer.Move(end);
        game.Runtime.Pointer.Up(end);
    }

    private static void Close(GameRun game, string button)
    {
        game.Click(button);
        game.RunUntil(() => !game.IsShown<StoreReviewPopup>(), limit: 1);
    }
}
