/*
 * Tracks whether a banner is showing and passes each change on to the subclass's Internal methods.
 * Setting VisibleByContext or CanChangeState runs Refresh, which picks between Show and Hide. A
 * show needs Init to have run and Allowed to be true, then passes the consent check before DoShow
 * marks the banner as up.
 */
namespace Quibra.Framework.Ads;

/// <summary>Decides when a banner is up; a subclass does the ad network's work.</summary>
public abstract class AbstractBaseBannerAd(IConsentService? consentService) : AbstractAd(consentService), IBannerAd
{
    public virtual bool Allowed
    {
        get;
        set
        {
            // Only a turn from false to true loads. Turning it off leaves a banner up until the
            // next Refresh hides it.
            bool becomesAllowed = value && !field;
            field = value;
            if (becomesAllowed)
                InvokeLoad();
        }
    } = true;

    public virtual bool CanChangeState
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public virtual bool VisibleByContext
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public virtual bool IsShowing { get; protected set; }

    public virtual void Init()
    {
        InvokeInternalInit();
        _initialized = true;
        if (IsShowing)
            Show();
        else
            Hide();
    }

    public virtual void Refresh()
    {
        // Only Allowed can take a banner down here; context and CanChangeState guard just the way
        // up.
        if (IsShowing && !Allowed)
            Hide();
        else if (!IsShowing && VisibleByContext && CanChangeState && Allowed)
            Show();
    }

    public virtual void Show()
    {
        // A show asked for before Init is dropped, not queued.
        if (_initialized && Allowed)
            CheckConsentAndRun(DoShow);
    }

    public virtual void Hide()
    {
        EventDispatcher.Dispatch(new BannerHiddenEvent());
        IsShowing = false;
        InvokeInternalHide();
    }

    protected virtual void Load() { }

    protected abstract void InternalInit();

    protected abstract void InternalShow();

    protected abstract void InternalHide();

    protected virtual void InvokeInternalInit() => InternalInit();

    protected virtual void InvokeInternalShow() => InternalShow();

    protected virtual void InvokeInternalHide() => InternalHide();

    protected virtual void InvokeLoad() => Load();

    private void DoShow()
    {
        EventDispatcher.Dispatch(new BannerShownEvent());
        IsShowing = true;
        InvokeInternalShow();
    }
}
