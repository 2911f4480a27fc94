/*
 * Plays the whole game through its buttons with ads that pay, are cancelled, are all switched on
 * or are missing. A bot presses the buttons, and the tests read the analytics lines to see which
 * placements were used. Three of the four tests compare those lines with the PlacementId values of
 * one ad type, so a new placement also needs a step in the play-through. Earn and BeRefused are
 * the two outcomes of pressing an ad button, and the remaining helpers reach the screens or gather
 * the placements.
 */
using System.Text.RegularExpressions;
using Quibra.ads;
using Quibra.game.Tests.Flow;
using Quibra.ui;
using static Quibra.ads.PlacementId;
using static Quibra.game.GlobalGameData;

namespace Quibra.game.Tests.Services;

public sealed class WholeGameAdTests
{
    /// <summary>No boosters, a clock about to run out, and a bomb that follows it.</summary>
    private static RunOptions InTrouble => Board.Level.Saved("CCDD/AABB", seconds: 2, bombSeconds: 8, boosters: 0);

    /// <summary>
    /// The steps follow the order in which the level brings its troubles: the clock runs out first,
    /// the bomb comes next, and the empty boosters are dealt with once play goes on.
    /// </summary>
    [Fact]
    public void Every_rewarded_placement_pays_and_nothing_interrupts_play() => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            Earn(game, game.Find<AddTimeScreen>().AdsBtn, () => GlobalGameData.Timer > 30);
            Earn(game, game.Find<BombScreen>().adBtn, () => game.Bot.CanPlay && game.Bot.BombTile is null);
            // The player starts without boosters, so the count must equal the reward exactly.
            Earn(game, game.Find<BoosterHintBtn>().btn, () => BoosterHintCount == GetAmountForReward(RewardTypes.Hint_3));

            // These two are spent as they arrive, which the level's report shows.
            game.Bot.UseBooster(game.Find<BoosterShuffleBtn>());
            game.Bot.UseBooster(game.Find<BoosterImagesBtn>());
            game.Run(3);

            // Counted before the level ends. The ad doubles the reward before the chest is taken,
            // so the total has to grow by twice the amount.
            int boosters = GameRun.Boosters;
            game.SkipLevel(FlowRuns.FULL_CHEST);
            Earn(game, game.Find<FinishScreen>().rewardAnim.DoubleRewardBtn);
            Assert.Contains("\"hints_reskin\":1,\"hints_shuffle\":1", Assert.Single(game.Events("level_finish")));
            game.TakeChest();
            Assert.Equal(boosters + 2 * GetAmountForReward(CurrentRewardData), GameRun.Boosters);
            game.Click("key_continue");

            boosters = GameRun.Boosters;
            game.SkipLevel(1);
            Earn(game, game.Find<FinishScreen>().freeChestBtn);
            game.TakeChest();
            Assert.Equal(boosters + GetAmountForReward(CurrentRewardData), GameRun.Boosters);
            // Makes the mini game due, which LoseMiniGame needs later.
            MiniGameController.StandardLevelsCompleted = MiniGameController.MiniGameEveryLevels;
            game.Click("key_exit");

            // The first gift is free and is taken first. The count is read again afterwards, so
            // that only the gift paid for by an ad can raise it.
            GiftsScreen gifts = TakeFreeGift(game);
            boosters = GameRun.Boosters;
            Earn(game, gifts.giftBtns[1].btn);
            game.Click("key_take");
            Assert.True(GameRun.Boosters > boosters);
            game.Bot.Press(gifts.closeBtn);

            // The value -1 marks an empty slot. The ad has to free one, because the mini game was
            // lost with its slots full.
            Earn(game, LoseMiniGame(game), () => game.Bot.SlotCards.Contains(-1));

            // Repeated watches collapse in the set, so this asks that each rewarded placement was
            // watched at least once.
            Assert.Equal(Of(AdTypes.Rewarded), Watched(game));
            Assert.Empty(game.WebRequests);
        },
        InTrouble.Storing(MiniGameController.MiniGameLevelKey, 24));

    /// <summary>
    /// The first half cancels an ad through a button, and the second starts two watches in code, so
    /// that two callers wait for the same popup.
    /// </summary>
    [Fact]
    public void A_cancelled_ad_pays_nothing_and_its_explanation_releases_every_watch_that_waits_for_it() => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            game.Bot.Press(game.Find<BoosterHintBtn>().btn);
            game.CancelAd();
            InfoPopupScreen explanation = game.AwaitScreen<InfoPopupScreen>();
            Assert.Equal(LocalizationManager.GetLoca("key_rewardcancelpopup_descr"), explanation.descrText.Text);
            game.Bot.Press(explanation.okBtn);
            game.RunUntil(() => game.Bot.CanPlay);
            Assert.Equal(0, BoosterHintCount);

            List<AdShowResTypes> answers = [];
            // Both watches are open before the single CancelAd, which has to end them together.
            for (int watch = 0; watch < 2; watch++)
                game.Find<RewardAdsWatchManager>().StartWatch(Hint, RewardTypes.None, -1, answers.Add);
            game.CancelAd();
            game.Run(1);
            // The answer may come only once the player has closed the explanation, not at the
            // moment of cancelling.
            Assert.Empty(answers);
            // The popup found in the first half is pressed again, so the game has to show that
            // same object.
            game.Bot.Press(explanation.okBtn);
            game.Run(1);
            Assert.Equal([AdShowResTypes.Canceled, AdShowResTypes.Canceled], answers);
            // Six lines cover the three cancelled watches, one from the button and two from the
            // loop.
            Assert.Equal(6, game.Events("popup_show").Count(line => line.Contains("watch_ad_to_end")));
        },
        RunOptions.AtLevel(FlowRuns.LEVEL, boosters: 0));

    [Fact]
    public void With_all_ads_the_player_meets_each_interstitial_and_a_banner_that_covers_nothing() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            // The remote values are set once the start screen is up and before the first ad: no
            // pause between interstitials, and one on the return to the game.
            GameRun.SetRemote("ad_timeout", 0);
            GameRun.SetRemote("abReturnInterstitial", true);
            Assert.False(game.BannerIsUp);
            game.Click("Play");
            game.WatchAd();
            game.RunUntil(() => game.Bot.CanPlay);
            AssertBannerCoversNothing(game);

            // Losing focus and coming back has to lead to the options screen, and leaving that
            // screen brings the interstitial.
            game.Runtime.SetFocus(false);
            game.Step();
            game.Runtime.SetFocus(true);
            game.Run(31);
            game.Bot.Press(game.Find<OptionsScreen>().okBtn);
            game.WatchAd();
            game.RunUntil(() => game.Bot.CanPlay);

            // Cuts the clock short, so that the offer of more time appears and its restart button
            // can bring the next interstitial.
            GlobalGameData.Timer = 1;
            game.Bot.Press(game.Find<AddTimeScreen>().RestartBtn);
            game.WatchAd();

            // Whether the interstitial comes before the finish screen's buttons or after them is a toss of a coin.
            while (!Watched(game).IsSupersetOf([game_next_level_before, game_next_level]))
            {
                // Each pass finishes one level and adds one chance for either placement, until
                // both have been watched.
                game.RunUntil(() => game.Bot.CanPlay);
                game.SkipLevel(1);
                game.AwaitButton("key_continue");
                AssertBannerCoversNothing(game);
                game.Click("key_continue");
                game.RunUntil(() => game.Bot.CanPlay);
            }

            MiniGameController.StandardLevelsCompleted = MiniGameController.MiniGameEveryLevels;
            game.SkipLevel(1);
            game.Bot.Press(game.Find<FinishScreen>().startMiniGameButton);
            game.Bot.WaitForMiniGame();
            AssertBannerCoversNothing(game);
            game.Bot.RestartMiniGame();
            // The restart starts the last interstitial, which is counted as watched only when it
            // is over.
            game.RunUntil(() => !AdsManager.NowShow);

            // Enum.GetValues and the sorted set both list placements by value, so the two
            // sequences can be compared directly.
            Assert.Equal([banner, .. Of(AdTypes.Interstitial)], Watched(game));
        },
        RunOptions.AtLevel(FlowRuns.LEVEL)
            .Set("Ads", "all")
            .Tuned("AdGameNextLevelBeforeIsActive", 1)
            .Storing("StoreReviewService.Rating", 5)
            .Storing(MiniGameController.MiniGameLevelKey, 24));

    /// <summary>
    /// Each offer is pressed and must end in the notice that no ad is available, after which the
    /// game has to go on. The restart buttons are part of this: the refused ad must not prevent the
    /// restart.
    /// </summary>
    [Fact]
    public void With_no_ads_at_all_every_offer_is_refused_and_the_player_goes_on() => GameRun.Play(
        game =>
        {
            GiftsScreen gifts = TakeFreeGift(game);
            BeRefused(game, gifts.giftBtns[1].btn);
            game.Bot.Press(gifts.closeBtn);

            game.Bot.StartLevel();
            (BoosterHintCount, BoosterShuffleCount, BoosterImagesCount) = (0, 0, 0);
            BeRefused(game, game.Find<BombScreen>().adBtn);
            BeRefused(game, game.Find<BombScreen>().restartBtn);
            game.RunUntil(() => game.Bot.CanPlay);
            GlobalGameData.Timer = 1;
            BeRefused(game, game.Find<AddTimeScreen>().AdsBtn);
            BeRefused(game, game.Find<AddTimeScreen>().RestartBtn);
            game.RunUntil(() => game.Bot.CanPlay);
            foreach (BoosterBaseBtn booster in Scenes.FindAll<BoosterBaseBtn>())
                BeRefused(game, booster.btn);
            // A match shows that the board still takes moves after the refused boosters.
            game.Bot.Match();

            game.SkipLevel(FlowRuns.FULL_CHEST);
            BeRefused(game, game.Find<FinishScreen>().rewardAnim.DoubleRewardBtn);
            // Only the doubling was refused, so the chest itself must still be there to take.
            game.TakeChest();
            game.Click("key_continue");
            game.SkipLevel(1);
            // The press makes the game report this placement as unavailable, which the check at
            // the end needs for every rewarded placement.
            game.Bot.Press(game.Find<FinishScreen>().freeChestBtn);
            MiniGameController.StandardLevelsCompleted = MiniGameController.MiniGameEveryLevels;
            game.Click("key_exit");

            game.Bot.Press(LoseMiniGame(game));
            game.Run(1);
            // The notice is closed only if it is there, since it would stand in the way of the
            // restart.
            if (Scenes.Find<AdsFailPopup>() is { } notice)
                game.Bot.Press(notice.closeBtn);
            game.Bot.RestartMiniGame();
            game.Bot.PlayMiniGame();
            game.RunUntil(() => game.Bot.CanPlay);

            // Except leaves the rewarded placements that were never reported as unavailable. Other
            // placements in the reports do no harm.
            Assert.Empty(Of(AdTypes.Rewarded).Except(Placements(game, "video_ads_available", "not_available")));
            Assert.Empty(game.Events("video_ads_started"));
            Assert.False(game.BannerIsUp);
        },
        Board.Level.Saved("CCDD/AABB", bombSeconds: 3).Set("Ads", "none").Storing(MiniGameController.MiniGameLevelKey, 24));

    /// <summary>
    /// Presses the button and watches the ad to its end. With a condition the reward must arrive
    /// within the limit of 5; without one the caller checks it, because a chest or gift still has
    /// to be taken.
    /// </summary>
    private static void Earn(GameRun game, Button adButton, Func<bool>? paid = null)
    {
        game.Bot.Press(adButton);
        game.WatchAd();
        if (paid is not null)
            game.RunUntil(paid, limit: 5, what: $"the reward of {adButton.Owner.Name}");
    }

    private static void BeRefused(GameRun game, Button button)
    {
        game.Bot.Press(button);
        game.Bot.Press(game.AwaitScreen<AdsFailPopup>().closeBtn);
        // Waits until the notice is gone, so that the next call cannot take it for its own.
        game.RunUntil(() => !game.IsShown<AdsFailPopup>());
    }

    /// <summary>
    /// The screen stays open afterwards, so callers can go on to the gift behind it and have to
    /// close it themselves.
    /// </summary>
    private static GiftsScreen TakeFreeGift(GameRun game)
    {
        GiftsScreen gifts = game.OpenGifts();
        game.Click(gifts.giftBtns[0]);
        game.Click("key_take");
        return gifts;
    }

    /// <returns>The button that offers to go on for an ad.</returns>
    private static Button LoseMiniGame(GameRun game)
    {
        // The finish screen must already have been left with a mini game due. Filling the slots is
        // what loses it and brings up the popup.
        game.Click("key_minigame_play");
        game.Bot.FillSlots();
        return game.AwaitScreen<MiniGameLosePopup>().continueBtn;
    }

    private static void AssertBannerCoversNothing(GameRun game)
    {
        SceneObject? strip = Scenes.Find(Desktop.AdPlaceholderView.BANNER_NAME);
        Assert.NotNull(strip);
        // The point (0.5, 1) is the middle of the strip's upper edge, and world coordinates make
        // it comparable with parts that have other parents.
        float top = strip.ToWorld(strip.Rect.PointAt(new(0.5f, 1))).Y;
        // Buttons count only if they can be pressed now, while board cells and mini game slots all
        // count.
        IEnumerable<Component> parts =
            [.. Scenes.FindAll<Button>().Where(game.CanPress), .. Scenes.FindAll<cell>(), .. Scenes.FindAll<MiniGameSlot>()];
        // The lower edge of each part has to lie at or above the strip's upper edge, so touching
        // is allowed and overlapping is not.
        Assert.All(parts, part => Assert.True(part.Owner.ToWorld(part.Owner.Rect.PointAt(new(0.5f, 0))).Y >= top, $"{part}"));
    }

    private static IEnumerable<PlacementId> Of(AdTypes type) => Enum.GetValues<PlacementId>().Where(id => id.AdType() == type);

    private static SortedSet<PlacementId> Watched(GameRun game) => Placements(game, "video_ads_watch", "watched");

    /// <summary>
    /// Placements are written in lower case, so the parse ignores case: "no_bombs" becomes
    /// NO_Bombs. A matching line without a known placement makes Enum.Parse throw instead of being
    /// passed over.
    /// </summary>
    private static SortedSet<PlacementId> Placements(GameRun game, string eventName, string result) =>
    [
        .. from line in game.Events(eventName)
           where line.Contains($"\"result\":\"{result}\"")
           select Enum.Parse<PlacementId>(Regex.Match(line, "\"placement\":\"(\\w+)\"").Groups[1].Value, ignoreCase: true),
    ];
}
