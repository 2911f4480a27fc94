/*
 * Checks the grid that holds the tiles: sliding, shuffling, arming a bomb, refusing places, and
 * saving and reading a board. Layout turns a text board into a model and Draw turns the model back
 * into text, top row first, so a change shows as two strings. The model changes at once while
 * pictures and callbacks follow with host time. Reading a save and judging whether it is usable
 * are separate steps: RestoreData parses it, then CanHold compares it with the grid.
 */
using static Quibra.game.PlacesModel;

namespace Quibra.game.Tests.Board;

public class PlacesModelTests
{
    [Fact]
    public void A_slide_packs_every_lane_in_order_and_calls_back_once_when_the_pictures_have_arrived() => Fresh.Host(host =>
    {
        (MoveDirections, string)[] cases =
        [
            (MoveDirections.Left, "AB../C.../DE.."),
            (MoveDirections.Right, "..AB/...C/..DE"),
            (MoveDirections.Up, "DACB/.E../...."),
            (MoveDirections.Down, "..../.A../DECB"),
        ];

        foreach ((MoveDirections direction, string packed) in cases)
        {
            PlacesModel model = Layout.Model(".A.B/..C./DE..");
            int calls = 0;
            model.MoveCellsToDirection(direction, () => calls++);
            // The tiles have their new places right away; the callback waits for the pictures to
            // arrive.
            Assert.Equal((packed, 0), (model.Draw(), calls));

            host.Run(0.3);
            Assert.Equal(1, calls);
            Assert.All(model.GetActiveCells(), tile => Assert.Equal(tile.Pos.Corner(174), tile.Owner.Position));

            model.MoveCellsToDirection(direction, () => calls++);
            model.MoveCellsToDirection((MoveDirections)5, () => calls++);
            // The board is packed already and 5 is no direction, so neither call moves a tile.
            // With no time stepped, exactly one of the two has called back: 1 + 1 = 2.
            Assert.Equal((packed, 2), (model.Draw(), calls));
        }
    });

    [Fact]
    public void A_shuffle_moves_tiles_only_among_the_places_that_were_taken() => Fresh.Host(_ =>
    {
        PlacesModel model = Layout.Model("AB.C/.DE./F.GH");
        model.Shuffle();

        Assert.NotEqual("AB.C/.DE./F.GH", model.Draw());
        // The pattern keeps the gaps where they were, and the sorted letters below show that no
        // picture was lost or doubled.
        Assert.Matches(@"^\w\w\.\w/\.\w\w\./\w\.\w\w$", model.Draw());
        Assert.Equal("ABCDEFGH", string.Concat(model.Draw().Where(char.IsLetter).Order()));
    });

    [Fact]
    public void There_is_one_bomb_at_most_and_none_on_an_empty_place() => Fresh.Host(_ =>
    {
        PlacesModel model = Layout.Model("A.A");
        // Column 2 is empty and column 40 is off the grid; both give null instead of throwing.
        Assert.Null(model.ActivateBomb(9, 9, 2, 1));
        Assert.Null(model.ActivateBomb(9, 9, 40, 1));

        bomb? armed = model.ActivateBomb(5, 10, 3, 1);
        // A request for a second bomb returns the first one, with its place and its 5 seconds
        // untouched.
        Assert.Same(armed, model.ActivateBomb(60, 60, 1, 1));
        Assert.Same(model.At(3, 1), model.GetBombCell());
        Assert.Equal(5, armed?.CurTimer);
    });

    [Fact]
    public void A_tile_outside_the_grid_is_refused() => Fresh.Host(host =>
    {
        PlacesModel model = Layout.Model("..");
        // With the ring, a board of 2 by 1 has indices up to 3 and 2. Either tile is one past an
        // edge and is left out; the second is named in the log.
        model.AddCell(Layout.Tile(0, 4, 1));
        model.AddCell(Layout.Tile(0, 1, 3));

        Assert.Equal(0, model.ActiveCellsCount);
        Assert.True(host.Logged("needCell.YPos: 3; placesMaxYIndx: 2"));
    });

    [Fact]
    public void The_saved_board_keeps_its_format_and_reads_leniently() => Fresh.Host(_ =>
    {
        PlacesModel model = Layout.Model("CC");
        Assert.Null(model.RestoreData());
        model.ActivateBomb(2.5f, 60, 2, 1);
        model.SaveData();
        // The exact text matters, as saved games are read back from it: C is stored as ID 2, and a
        // tile without a bomb still writes its timers as 0.
        Assert.Equal(
            """{"CellsData":[{"XPos":1,"YPos":1,"ID":2,"IsBomb":false,"BombCurTimer":0,"BombStartTimer":0},"""
            + """{"XPos":2,"YPos":1,"ID":2,"IsBomb":true,"BombCurTimer":2.5,"BombStartTimer":60}]}""",
            Prefs.GetString(SAVEDATA_CELLS));

        // Missing fields take their defaults and unknown ones are ignored.
        Prefs.SetString(SAVEDATA_CELLS, """{"CellsData":[{"XPos":3,"Other":1}]}""");
        Assert.Equal([new CellData { XPos = 3 }], model.RestoreData()?.CellsData);

        string[] texts =
            ["", "{", "null", """{"CellsData":null}""", """{"CellsData":[null]}""", """{"CellsData":[{"ID":"x"}]}"""];
        // Damaged text has to come back as null, not as an exception, even where it is valid JSON
        // without usable tiles.
        foreach (string damaged in texts)
        {
            Prefs.SetString(SAVEDATA_CELLS, damaged);
            Assert.Null(model.RestoreData());
        }
    });

    [Fact]
    public void A_saved_board_is_usable_only_if_it_fits_and_can_be_cleared() => Fresh.Host(_ =>
    {
        PlacesModel model = Layout.Model("../..");
        // Two of either picture are enough here, although no pair on this board can be joined as
        // it stands.
        Assert.True(CanHold(Layout.Tiles("AB/BA")));

        // The refusals in turn: no tiles, odd numbers of a picture (three A, one B), ID 2 with two
        // pictures, a character below A, column 3 of 2, row 3 of 2, a tile on the ring, and two
        // tiles on one place.
        Assert.False(CanHold([]));
        Assert.False(CanHold(Layout.Tiles("AB/AA")));
        Assert.False(CanHold(Layout.Tiles("CC")));
        Assert.False(CanHold(Layout.Tiles("@@")));
        Assert.False(CanHold(Layout.Tiles(".AA")));
        Assert.False(CanHold(Layout.Tiles("A/A/.")));
        Assert.False(CanHold([.. Layout.Tiles("A"), new CellData { XPos = 0, YPos = 1 }]));
        Assert.False(CanHold([.. Layout.Tiles("A"), .. Layout.Tiles("A")]));

        bool CanHold(List<CellData> tiles) => model.CanHold(new SaveCellsData { CellsData = tiles }, pictureCount: 2);
    });
}
