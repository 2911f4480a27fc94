/*
 * Shows a five-star dialog ahead of the store's review and passes a good rating on. Show opens the
 * single instance for a StoreReviewService; the slider sets the rating, submit stores it through
 * that service, and both buttons lead to Hide. Opening and closing share one scaling routine,
 * whose _tweenTime also tells Hide that an animation is running. Deactivating the object at the
 * end drops the service and frees the popup for the next Show.
 */
using System.Collections;
using System.Numerics;

namespace Quibra.Framework;

/// <summary>The five stars that come before the store's own dialog. There is one, and it outlives scenes.</summary>
public sealed class StoreReviewPopup : Component
{
    private const int STARS = 5;

    private static StoreReviewPopup? s_instance;

    private bool _shown;
    private float _tweenTime;
    private int _ratingValue;
    private StoreReviewService? _service;

    /// <summary>The part that is scaled in and out, if any.</summary>
    public SceneObject? _content { get; init; }

    public float _showTweenTime { get; init; } = 0.2f;

    /// <summary>The content's scale over a time that runs from 0 to 1.</summary>
    public required Func<float, float> _showTweenCurve { get; init; }

    public required Func<float, float> _hideTweenCurve { get; init; }

    public required Button _submitButton { get; init; }

    public required Button _cancelButton { get; init; }

    public required Slider _starsSlider { get; init; }

    public Canvas? _canvas { get; set; }

    /// <returns>False when there is no popup, or it is open already.</returns>
    internal static bool Show(StoreReviewService service)
    {
        // A null instance fails the pattern just as an open one does; on false the service goes
        // straight to the store.
        if (s_instance is not { _shown: false } popup)
            return false;

        popup._service = service;
        popup.Open();
        return true;
    }

    protected override void OnCreated()
    {
        if (s_instance.Exists())
        {
            // A second copy goes before it registers, and the check in OnDestroyed keeps it from
            // clearing the first one's registration.
            Owner.DestroyNow();
            return;
        }

        s_instance = this;
        SetActive(false);
        Owner.KeepAcrossScenes();
        _canvas ??= Owner.Get<Canvas>();
        _canvas?.Enabled = true;
    }

    protected override void OnStarted()
    {
        _submitButton.OnClick.Add(OnSubmitButtonPressed);
        _cancelButton.OnClick.Add(Hide);
    }

    protected override void OnDisabled()
    {
        // Reached when Hide's animation has ended, so _shown stays true while the popup closes and
        // Show refuses until then.
        _service = null;
        _shown = false;
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }

    private void Open()
    {
        _ratingValue = 0;
        _shown = true;
        // Handlers come off before the range and value are reset, so the reset cannot count as a
        // vote and enable the submit button.
        _starsSlider.OnValueChanged.Clear();
        _starsSlider.SetRange(0, STARS);
        _starsSlider.Value = 0;
        _starsSlider.OnValueChanged.Add(OnStarsChanged);
        _submitButton.Interactable = false;
        _cancelButton.Interactable = true;
        SetActive(true);
        Animate(_showTweenCurve, null);
    }

    private void OnStarsChanged()
    {
        // Rounds up, so 2.1 becomes 3 stars. Writing the result back snaps the slider, and a whole
        // number rounds to itself if that raises the event again.
        _ratingValue = (int)float.Ceiling(_starsSlider.Value);
        _starsSlider.Value = _ratingValue;
        _submitButton.Interactable = true;
    }

    private void OnSubmitButtonPressed()
    {
        _submitButton.Interactable = false;
        Log.Info($"[{nameof(StoreReviewPopup)}] OnSubmitButtonPressed - rating value = {_ratingValue}");
        if (_service is not null && _ratingValue > 0)
        {
            // A 3 is stored and ends there; a 4 is stored, opens the store's dialog and stops
            // later requests that want the popup.
            _service.Rating = _ratingValue;
            if (_ratingValue >= StoreReviewService.GOOD_RATING)
                _service.ShowNativeReviewDialog();
        }
        Hide();
    }

    private void Hide()
    {
        // Above 0 means that Scale is part way through, and a press must not restart it.
        if (_tweenTime > 0)
            return;

        _submitButton.Interactable = false;
        _cancelButton.Interactable = false;
        Animate(_hideTweenCurve, () => SetActive(false));
    }

    private void Animate(Func<float, float> curve, Action? done)
    {
        // Two routines at once would both write _tweenTime and the scale.
        StopAllRoutines();
        if (_content is null)
            done?.Invoke();
        else
            StartRoutine(Scale(_content, curve, done));
    }

    private IEnumerator Scale(SceneObject content, Func<float, float> curve, Action? done)
    {
        // With a show time of 0.2 seconds, frames of 0.05 advance it by 0.25 each, giving 0, 0.25,
        // 0.5 and 0.75 before the final 1.
        for (_tweenTime = 0; _tweenTime < 1; _tweenTime += Time.Delta / _showTweenTime)
        {
            content.Scale = new Vector2(curve(_tweenTime));
            yield return null;
        }

        // Without this, one slow frame would leave the popup shrunken, or invisible, in front of the game.
        content.Scale = new Vector2(curve(1));
        // Left at 1, it would make Hide take the finished animation for a running one.
        _tweenTime = 0;
        done?.Invoke();
    }
}
