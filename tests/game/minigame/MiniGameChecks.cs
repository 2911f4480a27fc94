using System.Numerics;

namespace Quibra.game.Tests.MiniGame;

/// <summary>What must hold on the mini-game's screen, and the letters that tests call its cards by.</summary>
internal static class MiniGameChecks
{
    extension(GameRun game)
    {
        public MiniGameController MiniGame => game.Find<MiniGameController>();

        /// <summary>The tiles to be seen on the field, face up or down.</summary>
        public List<MiniGameTile> Field =>
        [
            .. game.MiniGame._miniGameContainer.FindAll<MiniGameColumn>()
                .SelectMany(column => column.GetTiles())
                .Where(tile => tile.IsActive),
        ];

        public int CardsLeft => game.Field.Count + game.Bot.SlotCards.Count(card => card != -1);

        /// <summary>The different cards that are on top now; the first is "A".</summary>
        public int[] Alphabet() => [.. game.Bot.TopTiles.Select(tile => tile.TileId).Distinct()];

        /// <summary>One tap a frame.</summary>
        public void Tap(int[] alphabet, string letters)
        {
            foreach (char letter in letters)
                game.Bot.Tap(game.Bot.TopTiles.First(tile => tile.TileId == alphabet[letter - 'A']));
        }

        public string Row(int[] alphabet) =>
            string.Concat(game.Bot.SlotCards.Select(card => card == -1 ? '-' : (char)('A' + Array.IndexOf(alphabet, card))));

        public void AssertSlotsShowWhatTheyHold()
        {
            foreach (MiniGameSlot slot in game.MiniGame._miniGameContainer.FindAll<MiniGameSlot>())
                Assert.Equal(!slot.IsFree, slot.GetTile().IsActive);
        }

        /// <summary>Every card stands in its slot at full size, and nothing else is left over in the tray.</summary>
        public void AssertSlotsAreAtRest()
        {
            game.AssertSlotsShowWhatTheyHold();
            foreach (MiniGameSlot slot in game.MiniGame._tileSlots)
            {
                SceneObject tile = Assert.Single(slot.Owner.Children);
                Assert.Equal((Vector2.Zero, Vector2.One), (tile.Position, tile.Scale));
            }
        }
    }
}
