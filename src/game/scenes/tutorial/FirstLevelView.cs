namespace Quibra.game.scenes;

/// <summary>The scripted level: a card with the rule, the board that shows it, and the button that moves on.</summary>
public static class FirstLevelView
{
    private const float CARD_WIDTH = 940;

    private static readonly Rect s_Room = new(new Vector2(-470, -630), new Vector2(940, 1050));

    /// <summary>Puts the panel on the canvas, and returns the board.</summary>
    public static TutorialGameplayCustom Build(SceneObject canvas)
    {
        SceneObject panel = canvas.Add(Ui.Group("TutorialPanel").Hidden());
        SceneObject card = panel.Add(Ui.Image(Slab.Panel, CARD_WIDTH, 330).At(0, 670).Named("Card")).Owner;
        card.Add(Ui.Image(new Slab(Palette.Purple, Radius: 52, Lip: 10) { Sheen = 0 }, 560, 120).At(0, 165)).Owner
            .Add(Ui.Text("key_help_title", Styles.Lifted(60), 490, 96, Color.White).At(0, 5));
        Button next = panel.Add(Ui.Button("", Palette.Green).At(0, -750).Named("TutorialNext"));

        SceneObject board = BoardView.Container(FirstLevelStages.Size, s_Room).Hidden();

        // The empty places are put behind their siblings, and the frame must stay behind them.
        board.Children[0].Layer = -1;
        return board.With(new TutorialGameplayCustom
        {
            tutorPanel = panel.With(new TutorialUI { tutorHand = panel.Add(Hand()) }),
            cellTemplate = TileView.Build,
            cellBgTemplate = TileView.Hollow,
            linesPool = board.Add(PathView.Lines()),
            starsPool = board.Add(PathView.Stars()),
            descrText = card.Add(Ui.Text("", Styles.Body(54), CARD_WIDTH - 110, 220).At(0, -20)),
            nextBtn = next,
            nextBtnText = next.Caption,
            packID = FirstLevelStages.PACK,
            Stages = FirstLevelStages.All,
        });
    }

    private static TutorHand Hand()
    {
        Image hand = Ui.Image(Pictures.Hand, 260).Named("Hand").Hidden();
        hand.Owner.Pivot = new Vector2(0.4f, 0.95f);
        hand.Owner.Rotation = 18;
        return hand.Owner.With(new TutorHand { img = hand, startpos = new Vector2(-80, -420), endpos = new Vector2(330, -420) });
    }
}
