/*
 * Plays mini-game levels tap by tap and compares the slots and the field with what should be left.
 * Alphabet gives letters to the cards on top, Tap plays a string of those letters and Row reads
 * the slots back in them, so one alphabet must be taken before the taps and kept for the whole
 * case. What the slots hold changes at once while the pictures still move, so tests look right
 * after the taps and again after a wait. Levels have 24 tiles and seven slots unless the changes
 * say otherwise.
 */
using System.Numerics;
using static Quibra.game.Tests.MiniGame.MiniGameData;

namespace Quibra.game.Tests.MiniGame;

public sealed class MiniGameMovesTests
{
    [Fact]
    public void A_triple_frees_its_slots_at_once_and_the_row_then_closes_up() => PlayLevel("", game =>
    {
        (string Taps, string AtOnce, string AtRest)[] cases =
        [
            ("ABACDA", "-B-CD--", "BCD----"),
            ("ABACDAE", "EB-CD--", "EBCD---"),
            ("ABBCCAA", "-BBCC--", "BBCC---"),
            ("AAABC", "BC-----", "BC-----"),
            ("ABAABCB", "--C----", "C------"),
        ];
        // A card goes to the first free slot, even one in a gap. In ABAABCB the three A leave B in
        // the second slot, the next B takes the first, C the third and the last B the fourth; the
        // B triple then goes and C stays third until the row closes up.
        foreach ((string taps, string atOnce, string atRest) in cases)
        {
            // The cases use letters up to E, so the level is dealt again until five different
            // cards are on top.
            while (game.Alphabet().Length < 5)
                game.Bot.RestartMiniGame();

            int[] cards = game.Alphabet();
            game.Tap(cards, taps);
            Assert.Equal(atOnce, game.Row(cards));

            game.Run(2);
            Assert.Equal(atRest, game.Row(cards));
            game.AssertSlotsAreAtRest();
            // Each removed card earns two stars: ABACDA removes three, which leaves 21 cards and
            // gives 6.
            Assert.Equal(2 * (24 - game.CardsLeft), GlobalGameData.StarsScore);
            game.Bot.RestartMiniGame();
        }
        Assert.False(game.Logged("Mini game Level Failed"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_row_sends_its_last_three_cards_home_even_if_their_flight_stops(bool stopped) => PlayLevel("", game =>
    {
        int[] cards = game.Alphabet();
        List<MiniGameTile> before = game.Field;
        // The A triple goes and the row closes to BC. Adding BC and then DED makes BCBCDED, seven
        // cards without a triple, so D, E and D must go home.
        game.Tap(cards, "AABCA");
        game.Run(1);
        List<MiniGameTile> taken = [.. before.Except(game.Field)];
        game.Tap(cards, "BC");
        List<MiniGameTile> expected = game.Field;
        game.Tap(cards, "DED");
        Assert.DoesNotContain(game.Field, tile => game.CanReach(tile.Owner));
        Assert.Null(game.Pressable("Pause"));

        game.RunUntil(() => !game.IsShown<NoMoveWindow>());
        // Disabled slots stop the flights home. The cards must then arrive by the fallback, and
        // the log line below proves which way they took.
        foreach (MiniGameSlot slot in game.MiniGame._tileSlots)
            slot.Enabled = !stopped;
        game.AwaitButton("Pause");

        Assert.Equal("BCBC---", game.Row(cards));
        Assert.Equal(expected, game.Field);
        // The slots were used earlier by the A triple, and tiles from that time must not be
        // brought back.
        Assert.Empty(taken.Intersect(game.Field));
        Assert.Equal(stopped, game.Logged("Return tween did not complete, applying fallback."));
        game.AssertSlotsAreAtRest();
        game.Bot.WinMiniGame();
        // Sending cards home continues the same attempt, so no second start is reported.
        Assert.Single(game.Events("mini_game_start"));
    });

    [Fact]
    public void A_card_that_slid_along_the_row_still_returns_to_its_own_tile() => PlayLevel(""" "slots": 4 """, game =>
    {
        int[] cards = game.Alphabet();
        game.Tap(cards, "AAB");
        // Found before the tap, because the tile leaves the field with it. This A completes the
        // triple from the fourth slot.
        MiniGameTile lastA = game.Field.First(tile => tile.TileId == cards[0]);
        game.Tap(cards, "AC");
        List<MiniGameTile> expected = game.Field;
        MiniGameTile firstB = game.MiniGame._miniGameContainer.FindAll<MiniGameTile>().First(tile => tile.TileId == cards[1]);
        game.Run(1);
        // After AABAC the row is C-B- and closes to CB--, so B has moved by one slot. D and E fill
        // the row, and B, D and E go home; B must find the tile it came from, and the spent A must
        // stay away.
        game.Tap(cards, "DE");
        game.AwaitButton("Pause");

        Assert.Equal("C---", game.Row(cards));
        Assert.Equal([firstB], game.Field.Except(expected));
        Assert.Equal((cards[1], false), (firstB.TileId, lastA.IsActive));
    });

    [Fact]
    public void A_tile_under_a_returned_card_keeps_its_card_and_waits_its_turn() => PlayLevel(""" "rows": 3 """, game =>
    {
        game.Bot.FillSlots();
        game.AwaitButton("Pause");
        // Three rows make 72 tiles, and none may be lost by filling the row and getting three
        // cards back.
        Assert.Equal(72, game.CardsLeft);

        // Looks for a column where a returned card lies over a tile that had already been turned
        // up.
        MiniGameColumn column = game.MiniGame._miniGameContainer.FindAll<MiniGameColumn>()
            .First(column => column.GetTiles().Count(tile => tile.IsActive && tile.HasCard) > 1);
        MiniGameTile[] faceUp = [.. column.GetTiles().Where(tile => tile.IsActive && tile.HasCard)];
        int covered = faceUp[1].TileId;
        // The second tile is still covered, so a click on it must do nothing until the first has
        // been tapped.
        game.Click(Camera.WorldToScreen(faceUp[1].Owner.ToWorld(new Vector2(0, -75))));
        Assert.True(faceUp[1].IsActive);

        game.Bot.Tap(faceUp[0]);
        Assert.Equal(covered, faceUp[1].TileId);
        game.Bot.Tap(faceUp[1]);
        Assert.False(faceUp[1].IsActive);
    });

    [Fact]
    public void The_lose_popup_continues_once_and_only_for_a_watched_ad() => PlayLevel(""" "loss": true """, game =>
    {
        MiniGameLosePopup popup = game.MiniGame._losePopup;
        game.Bot.FillSlots();
        List<int> full = game.Bot.SlotCards;
        game.AwaitScreen<MiniGameLosePopup>();
        game.Click("key_continue");
        // The popup shows the last three cards starting from the end of the row.
        Assert.Equal(full.TakeLast(3).Reverse(), popup._tiles.Select(tile => tile.TileId));
        game.CancelAd();
        game.Run(1);
        Assert.True(popup.IsOpen);
        Assert.Equal(full, game.Bot.SlotCards);

        game.Click("key_continue");
        game.WatchAd();
        game.Step(2);
        // A second reward for the same ad must not send three more cards home: the first four stay
        // in the row.
        popup.OnContinueRewarded();
        game.RunUntil(() => game.Pressable("Pause") is not null, limit: 1);
        Assert.Equal([.. full.Take(4), -1, -1, -1], game.Bot.SlotCards);
        Assert.Equal((24, false), (game.CardsLeft, game.AdIsUp));
    });

    [Fact]
    public void Without_an_ad_the_lose_popup_still_has_a_way_out() => PlayLevel(""" "loss": true """, ads: "none", play: game =>
    {
        game.Bot.FillSlots();
        game.AwaitScreen<MiniGameLosePopup>();
        game.Click("key_continue");
        game.Run(1);
        Label warning = game.Find<InternetChecker>().checkConnectionPanelText;
        Assert.True(warning.Owner.IsActiveInHierarchy);
        Assert.Equal(LocalizationManager.GetLoca("key_no_internet_panel_no_ads"), warning.Text);

        game.Bot.RestartMiniGame();
        Assert.Equal(24, game.Field.Count);
        Assert.NotNull(game.Pressable("Pause"));

        // Closed with the row still full, the popup leaves a field whose taps have nowhere to go.
        game.Bot.FillSlots();
        game.AwaitScreen<MiniGameLosePopup>().Hide();
        game.Run(1);
        game.Bot.Tap(game.Field[0]);
        // The 17 tiles on the field and the seven in the row still make 24, so the tap took
        // nothing.
        Assert.Equal(24, game.CardsLeft);
    });

    [Fact]
    public void Nothing_of_an_abandoned_attempt_lands_in_the_next_deal() => PlayLevel("", game =>
    {
        (string Taps, double Wait)[] moments = [("BAAA", 0), ("BAAA", 0.4), ("BAAA", 1), ("AABBCCD", 1), ("AABBCCD", 2.2)];
        foreach ((string taps, double wait) in moments)
        {
            game.Tap(game.Alphabet(), taps);
            game.Run(wait);
            game.MiniGame.Restart();
            // Gives whatever the old attempt left pending the time to arrive, so that it would
            // show up in the checks.
            game.Run(3);

            Assert.Equal((24, 24, 0), (game.Field.Count, game.CardsLeft, GlobalGameData.StarsScore));
            game.AssertSlotsAreAtRest();
            Assert.NotNull(game.Pressable("Pause"));
        }

        game.Bot.WinMiniGame();
        Assert.Equal(48, GlobalGameData.StarsScore);
        // Once the level is won, a restart must not begin it again.
        game.MiniGame.Restart();
        Assert.False(MiniGameController.LevelStarted);
    });
}
