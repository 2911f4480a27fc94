namespace Quibra.game;

/// <summary>A booster's button, which shows its stock or an ad badge, and which several parties can lock at once.</summary>
public abstract class BoosterBaseBtn : Component
{
    public required Button btn { get; init; }

    public required Label countText { get; init; }

    public required SceneObject counterPanel { get; init; }

    public required SceneObject adsPanel { get; init; }

    public int lockCounter { get; private set; }

    public Signal OnClick => btn.OnClick;

    /// <summary>Releases one lock, or takes one more. A release too many is ignored.</summary>
    public void EnableBtn(bool enable)
    {
        lockCounter = Math.Max(lockCounter + (enable ? -1 : 1), 0);
        checkLock();
    }

    public void checkLock() => btn.Interactable = lockCounter <= 0;

    protected void onCountChanged(int newCount)
    {
        countText.Text = $"{newCount}";
        adsPanel.SetActive(newCount == 0);
        counterPanel.SetActive(newCount > 0);
    }
}
