/*
 * Shows the strip when it is both wanted and loaded, in whichever order Display and Load come.
 * Display, Hide and the Loaded event all end in Refresh, which alone touches the strip.
 */
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>A labelled strip in the room that every screen leaves to the banner.</summary>
internal sealed class StandInBanner : StandInAdUnit, IBannerAdUnit
{
    private SceneObject? mStrip;
    private bool mWanted;

    public StandInBanner(bool hasAds) : base("banner", hasAds) => Loaded += _ => Refresh();

    public void Display()
    {
        mWanted = true;
        Refresh();
    }

    public void Hide()
    {
        mWanted = false;
        Refresh();
    }

    private void Refresh()
    {
        bool visible = mWanted && IsReady;
        // Built on first need and then reused; Hide before that finds null and does nothing.
        // Without ads IsReady stays false, so no strip is made.
        if (visible)
            mStrip ??= Scenes.Root.Add(AdPlaceholderView.BuildBanner());
        mStrip?.SetActive(visible);
    }
}
