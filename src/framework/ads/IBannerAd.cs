namespace Quibra.Framework.Ads;

/// <summary>An ad at the edge of the screen.</summary>
public interface IBannerAd
{
    /// <summary>A change takes effect at the next <see cref="Refresh"/>.</summary>
    bool Allowed { get; set; }

    /// <summary>Whether a refresh may bring the banner up.</summary>
    bool CanChangeState { get; set; }

    /// <summary>Whether the current screen wants a banner. One that is up stays up when this turns false.</summary>
    bool VisibleByContext { get; set; }

    bool IsShowing { get; }

    void Init();

    void Refresh();

    void Show();

    void Hide();
}
