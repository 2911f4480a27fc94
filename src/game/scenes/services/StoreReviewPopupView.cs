using Quibra.Framework;

namespace Quibra.game.scenes;

/// <summary>The look of the popup that asks for stars, on a canvas of its own.</summary>
public static class StoreReviewPopupView
{
    private const int STARS = 5;
    private const float STAR_SIZE = Popup.INNER_WIDTH / STARS;

    public static StoreReviewPopup Build()
    {
        // It opens over the finish screen, whose window must not peep out around it.
        var popup = new Popup(nameof(StoreReviewPopup), "key_rate_title", Palette.Orange, FinishScreenView.HEIGHT);
        popup.AddText("key_rate_text", y: 240, height: 180);

        // The popup has to be created with the scene to be found later; it then switches itself off.
        popup.Root.SetActive(true);
        popup.With(new Canvas { Order = (int)Layers.Rating });
        return popup.With(new StoreReviewPopup
        {
            _content = popup.Window,
            _showTweenCurve = time => Ease.OutBack.At(time),
            _hideTweenCurve = time => 1 - Ease.InBack.At(time),
            _starsSlider = popup.Add(Stars().At(0, 50)),
            _submitButton = popup.Add(Ui.Button("key_rate_submit", Palette.Green).At(0, -170)),
            _cancelButton = popup.Add(Ui.TextButton("key_rate_later", Styles.Body(46), 480, 100, Palette.SoftInk).At(0, -330)),
        });
    }

    private static Slider Stars()
    {
        Image empty = Ui.Image(new PictureRow(Pictures.Star, STARS) { Silhouette = Palette.Sand }, Popup.INNER_WIDTH, STAR_SIZE);
        empty.ReceivesPointer = true;
        Image earned = empty.Owner.Add(Ui.Image(new PictureRow(Pictures.Star, STARS), Popup.INNER_WIDTH, STAR_SIZE));
        return empty.Owner.With(new Slider { Fill = earned, Interactable = true, WholeNumbers = true }).Named("Stars");
    }
}
