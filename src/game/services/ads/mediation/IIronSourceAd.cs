using Quibra;

namespace quibra;

/// <summary>Keeps an ad of one format loaded, and turns the SDK's events about a show into one result.</summary>
public interface IIronSourceAd
{
    bool CanShow();

    void Show(string placement, Action<AdShowResTypes>? callback);

    void Hide();

    void Init();
}
