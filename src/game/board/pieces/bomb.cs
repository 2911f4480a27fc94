namespace Quibra.game;

/// <summary>A tile's bomb. It ticks while its object is switched on, and stands still while the game is paused.</summary>
public sealed class bomb : Component
{
    private const float STEP_SECONDS = 0.1f;

    private Sequence? mSeq;

    /// <summary>The time has run out; <see cref="OnBombDeactivatedEvent"/> follows.</summary>
    public event Action<bomb>? OnBombFinishedEvent;

    /// <summary>The bomb stopped ticking: it finished, was switched off, or its tile left the board.</summary>
    public event Action<bomb>? OnBombDeactivatedEvent;

    /// <summary>Fills with the share of the time that is used up.</summary>
    public required Image bombProgressImg { get; init; }

    public required Label secondsText { get; init; }

    public float CurTimer { get; private set; }

    public float StartTimer { get; private set; }

    public bool IsActivated => Owner.IsActive;

    public void Activate(float bombCurTimer, float bombStartTimer)
    {
        (CurTimer, StartTimer) = (bombCurTimer, bombStartTimer);
        SetActive(true);
    }

    public void DeactivateBomb() => SetActive(false);

    public void ResetBomb() => bombProgressImg.FillAmount = 0;

    protected override void OnEnabled()
    {
        Owner.SetScale(1);
        Sequence pulse = NewSequence(ref mSeq);
        for (int beat = 0; beat < 2; beat++)
            pulse.Append(Owner.ScaleTo(2, 0.25f, Ease.OutQuad)).Append(Owner.ScaleTo(1, 0.25f, Ease.InQuad));
        pulse.Interval(2).LoopForever();

        StartRoutine(CountDown());
    }

    protected override void OnDisabled()
    {
        ResetBomb();
        bombProgressImg.SetActive(false);
        OnBombDeactivatedEvent?.Invoke(this);
    }

    private IEnumerator CountDown()
    {
        ShowTimeLeft();
        bombProgressImg.SetActive(true);
        do
        {
            while (GlobalGameData.Pause)
                yield return null;
            yield return Wait.Seconds(STEP_SECONDS);

            // Rounded, or hundreds of small errors would add up to an extra step.
            CurTimer = Math.Max(MathF.Round(CurTimer - STEP_SECONDS, 3), 0);
            ShowTimeLeft();
        }
        while (CurTimer > 0);

        OnBombFinishedEvent?.Invoke(this);
        DeactivateBomb();
    }

    private void ShowTimeLeft()
    {
        bombProgressImg.FillAmount = StartTimer > 0 ? (StartTimer - CurTimer) / StartTimer : 1;
        secondsText.Text = $"{MathF.Ceiling(CurTimer)}";
    }
}
