namespace Quibra.ads;

/// <summary>A provider for trying the game without any SDK: every ad is a screen with two buttons.</summary>
/// <remarks>Library code: the game never asks for it. The desktop's placeholder ads are an SDK stand-in.</remarks>
public sealed class FakeAdsProvider : Component, IAdsProvider
{
    public void Init() { }

    public void ShowDebug() { }

    public bool AdIsReady(PlacementId needPlacement, AdTypes needAdType) => true;

    public void ShowAd(PlacementId needPlacement, AdTypes needAdType, Action<AdShowResTypes>? callback)
    {
        if (Scenes.Find<FakeAdsContainer>() is { } container)
            container.AddView().Init(callback);
        else
            callback?.Invoke(AdShowResTypes.NotReady);
    }

    public void ActivateBanner(bool activate) { }

    public void ShowBanner() => Log.Info("ShowBanner");

    public void HideBanner() => Log.Info("HideBanner");
}
