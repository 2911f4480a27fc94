/*
 * Opens the gifts screen and follows its three boxes through their states, once within a visit and
 * once across several visits on the same day. A box is opened by a click, but the gift is paid on
 * leaving with the back button or on taking it after an ad; the tests compare boosters before and
 * after to see that it is paid once. The second test also covers the button that leads to the
 * screen, which checks at intervals whether a gift is due and can therefore be briefly out of
 * date.
 */
using Quibra.ui;
using static Quibra.game.Tests.Flow.FlowRuns;
using static Quibra.GiftsScreenBtnStates;

namespace Quibra.game.Tests.Flow;

public class GiftsScreenTests
{
    [Fact]
    public void The_first_box_is_free_and_each_other_needs_a_whole_ad() => GameRun.Play(
        game =>
        {
            GiftsScreen gifts = game.OpenGifts();
            // This query is lazy: each assertion that uses it reads the boxes afresh, so it must
            // not be turned into a list.
            IEnumerable<GiftsScreenBtnStates> states = gifts.giftBtns.Select(box => box.mCurState);
            int boosters = GameRun.Boosters;

            game.Click(gifts.giftBtns[0]);
            // With the free box open, a click on another has no effect, and no boosters have been
            // paid so far.
            game.Click(gifts.giftBtns[1]);
            Assert.Equal([Opened, ClosedDefault, ClosedDefault], states);
            Assert.Equal(boosters, GameRun.Boosters);
            // Going back collects the gift and turns the other boxes into ad boxes. A second
            // payment from the double click would make the difference in boosters disagree with
            // the label.
            game.DoubleClick(gifts.backBtn);
            Assert.Equal([Disabled, ClosedAds, ClosedAds], states);
            Assert.Equal($"x{GameRun.Boosters - boosters}", gifts.giftBtns[0].rewardCountText.Text);

            boosters = GameRun.Boosters;
            game.Click(gifts.giftBtns[2]);
            game.CancelAd();
            game.Step();
            Assert.Equal([Disabled, ClosedAds, ClosedAds], states);

            game.Click(gifts.giftBtns[2]);
            game.WatchAd();
            game.Click("key_take");
            Assert.Equal([Disabled, ClosedAds, Disabled], states);
            Assert.Equal($"x{GameRun.Boosters - boosters}", gifts.giftBtns[2].rewardCountText.Text);
            // One event for each gift received, the first marked free and the second not; the
            // cancelled ad adds none.
            Assert.Equal([true, false], game.Events("daily_reward").Select(line => line.Contains("\"free\"")));
        },
        RunOptions.AtLevel(LEVEL));

    [Fact]
    public void There_is_one_free_gift_a_day_however_quickly_the_screen_is_reopened() => GameRun.Play(
        game =>
        {
            GiftsScreen gifts = game.OpenGifts();
            StartPauseScreenGiftsBtn button = game.Find<StartPauseScreenGiftsBtn>();
            game.Click(gifts.giftBtns[0]);
            game.Click(gifts.closeBtn);
            game.Run(2);
            Assert.True(button.btn.Interactable, "A gift that was left in its box is still due.");

            // Enabling the button restarts its second, which leaves the most time before it notices.
            game.OpenGifts();
            game.Click(gifts.giftBtns[0]);
            button.Enabled = false;
            button.Enabled = true;
            game.Click(gifts.backBtn);
            game.Click(gifts.closeBtn);
            // Pressed before the button has noticed that the gift is gone, so the refusal must
            // come from the press itself and not from a disabled button.
            game.Click("key_gifts");
            Assert.False(gifts.IsOpen);

            game.Run(1);
            Assert.Equal((false, false), (button.btn.Interactable, button.AttentionIconGO.IsActive));
            // Accepts 23:59:50 to 23:59:59, which leaves room for the few seconds played since the
            // gift was taken.
            Assert.StartsWith("23:59:5", button.timerText.Text);

            game.Clock.Advance(TimeSpan.FromDays(1));
            Assert.All(game.OpenGifts().giftBtns, box => Assert.Equal(ClosedDefault, box.mCurState));
        },
        RunOptions.AtLevel(LEVEL));
}
