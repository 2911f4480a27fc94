/*
 * Checks how MiniGameCards chooses cards, without putting the mini-game on screen. The first test
 * sets the counts of turned-up and tapped cards by hand and asks for the card to help with. The
 * other two create a pool and draw from it with Reveal; they run inside Fresh.Host and hold for
 * whatever deal comes up.
 */
namespace Quibra.game.Tests.MiniGame;

public sealed class MiniGameCardsTests
{
    /// <summary>
    /// A tapped card with all three turned up needs no help, so BAAA with one A tapped gives none;
    /// once all three are tapped, the lone B is wanted. Otherwise order decides, not nearness: BAA
    /// with both A tapped still gives B.
    /// </summary>
    [Theory]
    [InlineData("AAA", "AA", null)]
    [InlineData("BBBACCC", "A", 'A')]
    [InlineData("BA", "A", 'B')]
    [InlineData("BAA", "AA", 'B')]
    [InlineData("CCCAAB", "", 'A')]
    [InlineData("BAAA", "A", null)]
    [InlineData("BAAA", "AAA", 'B')]
    [InlineData("AAABBBB", "", null)]
    public void The_dealer_helps_with_the_first_short_card_unless_none_is_needed(string turnedUp, string tapped, char? wanted)
    {
        var cards = new MiniGameCards(slots: 7);
        foreach (char card in turnedUp)
            cards.AddTileToDictionary(card);
        foreach (char card in tapped)
            cards.AddSlotTilesCount(card);

        Assert.Equal(wanted ?? MiniGameCards.NONE, cards.GetNextTileId());
    }

    [Fact]
    public void Every_deal_opens_with_a_triple_and_hands_out_its_whole_pool_in_threes() => Fresh.Host(_ =>
    {
        for (int round = 0; round < 300; round++)
        {
            int columns = Dice.Range(3, 29), tiles = columns * 3;
            var cards = new MiniGameCards(slots: 7);
            // Ids start at 0 in every other round, so 0 must work as a real card.
            cards.CreateTilePool([.. Enumerable.Range(round % 2, Dice.Range(2, 15))], tiles);

            List<int> dealt = [.. cards.GetStartTiles(columns, out int triple)];
            Assert.InRange(dealt.Count(card => card == triple), 3, columns);
            while (dealt.Count < tiles)
                dealt.Add(cards.Reveal());

            Assert.DoesNotContain(MiniGameCards.NONE, dealt);
            Assert.All(dealt.CountBy(card => card), kind => Assert.Equal(0, kind.Value % 3));
            Assert.Equal(MiniGameCards.NONE, cards.Reveal());
        }
    });

    [Fact]
    public void A_tile_that_turns_over_shows_the_preferred_card_while_the_pool_has_it() => Fresh.Host(_ =>
    {
        var cards = new MiniGameCards(slots: 7);
        cards.CreateTilePool([1, 2, 3, 4, 5, 6], tileCount: 90);
        for (int triple = 0; triple < 3; triple++)
        {
            int card = cards.Reveal();
            // The test does not count these cards itself, so Reveal has to do so for the second
            // and third to match the first.
            Assert.Equal([card, card], [cards.Reveal(), cards.Reveal()]);
            for (int i = 0; i < 3; i++)
            {
                cards.AddSlotTilesCount(card);
                cards.SubtractSlotTilesCount(card);
            }
        }

        // Card 99 is now short and so preferred, but the pool has none; Reveal must fall back on a
        // card it does have.
        cards.AddTileToDictionary(99);
        Assert.InRange(cards.Reveal(), 1, 6);
    });
}
