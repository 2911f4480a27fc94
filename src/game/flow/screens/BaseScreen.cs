namespace Quibra.game;

/// <summary>A popup that is open while its object is active: a backdrop that dims and a window that springs in.</summary>
/// <remarks>It has one animation at a time, and the callback of one that is interrupted never runs.</remarks>
public abstract class BaseScreen : Component
{
    private readonly float mBackFadeValue = 0.68f;
    private Sequence? mShowSeq;

    public enum ScreenTypes
    {
        StartScreen,
        Other,
    }

    public static ScreenTypes CurrentScreenType { get; protected set; } = ScreenTypes.Other;

    public Image? backgroundFaderImg { get; set; }

    public SceneObject? windowRt { get; set; }

    /// <summary>Whether the screen is open and has not begun to close.</summary>
    public bool IsOpen { get; private set; }

    public void showScreen(Action? completeCallback = null)
    {
        prepareForShow();
        IsOpen = true;
        Play(backgroundFaderImg?.FadeTo(mBackFadeValue, 0.5f, Ease.Linear), GrowWindow(), completeCallback);
    }

    /// <summary>The callback runs once the screen's object is inactive.</summary>
    public void hideScreen(Action? completeCallback = null)
    {
        IsOpen = false;
        Play(backgroundFaderImg?.FadeTo(0, 0.4f, Ease.Linear), ShrinkWindow(), () =>
        {
            SetActive(false);
            completeCallback?.Invoke();
        });
    }

    /// <summary>Brings back the window of a screen that is already open.</summary>
    public void showPopup(Action? completeCallback = null)
    {
        windowRt?.SetScale(0);
        Play(null, GrowWindow(), completeCallback);
    }

    /// <summary>Takes the window away and leaves the backdrop.</summary>
    public void hidePopup(Action? completeCallback = null) => Play(null, ShrinkWindow(), completeCallback);

    /// <summary>Activates the screen with nothing of it to be seen yet.</summary>
    public void prepareForShow()
    {
        SetActive(true);
        mShowSeq?.Kill();
        backgroundFaderImg?.Alpha = 0;
        windowRt?.SetScale(0);
    }

    protected virtual void setScreenType() => CurrentScreenType = ScreenTypes.Other;

    protected override void OnCreated() => setScreenType();

    protected override void OnDisabled() => IsOpen = false;

    /// <summary>Binds a button so that it does nothing once the screen is closing, when a second click can still land.</summary>
    protected void BindWhileOpen(Button button, Action handler) => button.OnClick.Add(() =>
    {
        if (IsOpen)
            handler();
    });

    private Motion? GrowWindow() => windowRt?.ScaleTo(1, 0.4f, Ease.OutBack);

    private Motion? ShrinkWindow() => windowRt?.ScaleTo(0, 0.3f, Ease.InCubic);

    private void Play(Tween? fade, Tween? scale, Action? completeCallback)
    {
        mShowSeq?.Kill();
        if (fade is null && scale is null)
        {
            completeCallback?.Invoke();
            return;
        }

        Sequence sequence = NewSequence(ref mShowSeq);
        if (fade is not null)
            sequence.Join(fade);
        if (scale is not null)
            sequence.Join(scale);
        sequence.OnComplete(completeCallback);
    }
}
