using Quibra.ads;
using Quibra.Desktop;

namespace Quibra.Testing.Player;

// What a player can do with the stand-in's ads.
public sealed partial class GameRun
{
    public bool AdIsUp => IsShown<AdPlaceholder>();

    public bool BannerIsUp => Scenes.Find(AdPlaceholderView.BANNER_NAME) is not null;

    /// <summary>Waits for an ad to appear and sits through it.</summary>
    public void WatchAd()
    {
        RunUntil(() => AdIsUp);
        RunUntil(() => !AdsManager.NowShow);
    }

    /// <summary>Waits for an ad to appear and closes it before its end.</summary>
    public void CancelAd()
    {
        RunUntil(() => AdIsUp);
        Click(Find<AdPlaceholder>().CloseButton);
        RunUntil(() => !AdsManager.NowShow, limit: 1);
    }
}
