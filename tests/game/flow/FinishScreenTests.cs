/*
 * Plays finished levels through GameRun and checks what the finish screen gives for them: the
 * chest that fills up, the doubling of its reward, and the interstitial before the next level.
 * Each test hands GameRun.Play a script and its run options; the script skips levels with a chosen
 * score, presses buttons and answers ads. Boosters, ad views and level starts are running totals,
 * so a test reads them just before the step it examines and compares the difference afterwards.
 * Moving such a reading to the other side of a click or an ad changes what is being measured.
 */
using Quibra.ads;
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class FinishScreenTests
{
    private const string FREE_CHEST = "key_finishscreen_free_chest";

    /// <summary>
    /// Worked out anew at each use from the reward data current at that moment, so the expected
    /// amount follows the chest just opened.
    /// </summary>
    private static int Reward => GlobalGameData.GetAmountForReward(GlobalGameData.CurrentRewardData);

    [Fact]
    public void A_free_chest_is_offered_only_after_the_first_full_one_and_empties_the_bar() => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            FinishScreen finish = game.Find<FinishScreen>();
            Slider bar = finish.progressBar.progressBar;
            game.SkipLevel(300);
            game.AwaitButton("key_continue");
            // A score of 300 puts 300 on the bar, far short of FULL_CHEST, and no free chest can
            // be pressed yet.
            Assert.Equal((300, null), (bar.Value, game.Pressable(FREE_CHEST)));
            game.Click("key_continue");

            int boosters = GameRun.Boosters;
            // The bar already holds 300 when this win fills it. It must still read 0 after the
            // chest is taken, so nothing is carried over.
            game.SkipLevel(FULL_CHEST);
            game.AwaitButton("key_take");
            Assert.False(finish.continueBtn.Interactable);
            game.TakeChest();
            game.AwaitButton("key_continue");
            Assert.Equal((boosters + Reward, 0, null), (GameRun.Boosters, bar.Value, game.Pressable(FREE_CHEST)));
            game.Click("key_continue");

            boosters = GameRun.Boosters;
            game.SkipLevel(200);
            game.Click(FREE_CHEST);
            // Breaking off the ad must cost and pay nothing: the 200 stay on the bar, the boosters
            // are unchanged, and the player can still continue. The two steps let the screen react
            // before it is checked.
            game.CancelAd();
            game.Step(2);
            Assert.Equal((boosters, 200), (GameRun.Boosters, bar.Value));
            Assert.True(game.CanPress(finish.continueBtn));

            // The same offer is pressed again, which shows that a cancelled ad does not use it up.
            game.Click(FREE_CHEST);
            game.WatchAd();
            game.TakeChest();
            game.AwaitButton("key_continue");
            Assert.Equal((boosters + Reward, 0, null), (GameRun.Boosters, bar.Value, game.Pressable(FREE_CHEST)));
            // Two events for three openings tried: the full chest without open_now, then the free
            // one with it. The cancelled ad leaves no event.
            Assert.Equal([false, true], game.Events("chest_reward").Select(line => line.Contains("\"open_now\":true")));
        },
        RunOptions.AtLevel(LEVEL));

    [Fact]
    public void Doubling_while_the_take_button_fades_in_shows_it_fully_and_waives_the_interstitial() => GameRun.Play(
        game =>
        {
            game.SkipLevel(FULL_CHEST);
            int boosters = GameRun.Boosters;
            FinishScreenRewardAnim chest = game.Find<FinishScreen>().rewardAnim;
            // The first ad is cancelled before the take button has appeared, so the offer to
            // double is still there to be pressed while that button fades in.
            game.Click("key_chest_double");
            Assert.False(chest.GetRewardBtn.Owner.IsActive);
            game.CancelAd();

            game.RunUntil(() => chest.GetRewardBtn.Owner.IsActive);
            game.Click(chest.DoubleRewardBtn);
            game.WatchAd();
            // Full alpha and an X of 0 mean the button's entrance was brought to its end; stopping
            // it halfway would leave it pale or out of place.
            Assert.Equal((1, 0), (chest.GetRewardBtn.Owner.Get<CanvasGroup>()?.Alpha, chest.GetRewardBtn.Owner.Position.X));
            Assert.Equal($"x{2 * Reward}", chest.rewardCountText.Text);

            game.TakeChest();
            Assert.Equal(boosters + 2 * Reward, GameRun.Boosters);
            // Read after the rewarded ad has been watched, so that the later comparison counts
            // only what plays on the way to the second level.
            int ads = AdsManager.AdsViewsCount;
            game.Click("key_continue");
            game.RunUntil(() => game.LevelStarts == 2);
            Assert.Equal(ads, AdsManager.AdsViewsCount);
        },
        WithInterstitials.Tuned("ChestReward_ReceiveButton_Delay", 1));

    [Fact]
    public void One_interstitial_plays_on_the_way_to_each_next_level_before_the_buttons_or_after() => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            GameRun.SetRemote("ad_timeout", 0);
            // Collects true when the ad came before the continue button and false when it came
            // after. The loop goes on until both have been seen, since the moment differs from
            // level to level.
            HashSet<bool> playedBefore = [];
            while (playedBefore.Count < 2)
            {
                game.SkipLevel(1);
                (int ads, int starts) = (AdsManager.AdsViewsCount, game.LevelStarts);
                game.AwaitButton("key_continue");
                playedBefore.Add(AdsManager.AdsViewsCount > ads);
                // The second click must bring neither a second ad nor a second level; the count
                // below allows exactly one more view, whichever side of the buttons it fell on.
                game.DoubleClick(game.Find<FinishScreen>().continueBtn);
                game.RunUntil(() => game.LevelStarts > starts);
                Assert.Equal((ads + 1, false), (AdsManager.AdsViewsCount, game.AdIsUp));
                // Bounds a loop that would otherwise run on for ever if one of the two moments
                // stopped occurring.
                Assert.True(game.LevelStarts < 20, "The interstitial always came at the same moment.");
            }
        },
        WithInterstitials.Tuned("AdGameNextLevelBeforeIsActive", 1).Storing("StoreReviewService.Rating", 5));

    [Fact]
    public void With_no_ad_to_double_it_the_player_is_told_and_still_takes_the_reward() => GameRun.Play(
        game =>
        {
            game.SkipLevel(FULL_CHEST);
            int boosters = GameRun.Boosters;
            game.Click("key_chest_double");
            // The popup has to be closed before the chest can be taken, and the reward is then the
            // plain one, not doubled.
            game.AwaitScreen<AdsFailPopup>();
            game.Click("key_close");
            game.TakeChest();
            Assert.Equal(boosters + Reward, GameRun.Boosters);
        },
        RunOptions.AtLevel(LEVEL).Set("Ads", "none"));

    [Fact]
    public void The_bar_is_empty_before_the_first_win() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            FinishScreen finish = game.Find<FinishScreen>();
            // The screen is switched on directly, without a win, so the fill seen is the one it
            // starts with.
            finish.SetActive(true);
            Assert.Equal(0, finish.progressBar.progressBar.Fill.FillAmount);
        },
        RunOptions.AtLevel(LEVEL));

    private static RunOptions WithInterstitials =>
        RunOptions.AtLevel(LEVEL).Set("Ads", "all").Tuned("AdShowIntervalInterstitialByRewarded", 0);
}
