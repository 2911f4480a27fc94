using Quibra.ads;

namespace Quibra.game.scenes;

/// <summary>The screen of the fake ad provider. Only a scene that uses that provider needs it.</summary>
public static class FakeAdsView
{
    public static FakeAdsContainer BuildContainer() =>
        Ui.Canvas(Layers.Ad).Named("FakeAdsContainer").Owner.With(new FakeAdsContainer { viewTemplate = BuildAd });

    private static FakeAdView BuildAd()
    {
        var popup = new Popup("FakeAd", "key_ad_placeholder_title", Palette.Purple, height: 760);
        popup.Add(Ui.Image(Pictures.Television, 300).At(0, 100));
        return popup.With(new FakeAdView
        {
            completeBtn = popup.Add(Ui.Button("key_ad_fake_complete", Palette.Green).At(0, -210)),
            cancelBtn = popup.AddCloseButton(),
        });
    }
}
