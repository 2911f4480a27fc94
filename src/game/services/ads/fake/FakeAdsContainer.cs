namespace Quibra.ads;

/// <summary>The place in the scene where fake ads appear, and what they look like.</summary>
public sealed class FakeAdsContainer : Component
{
    public required Template<FakeAdView> viewTemplate { get; init; }

    public FakeAdView AddView()
    {
        FakeAdView view = viewTemplate();
        view.Owner.Fit = Fit.Parent;
        view.Owner.Position = view.Owner.Size = Vector2.Zero;
        view.Owner.SetScale(1);
        return Owner.Add(view);
    }
}
