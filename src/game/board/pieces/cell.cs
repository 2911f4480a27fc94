using Quibra.Framework;

namespace Quibra.game;

/// <summary>One tile of the board: its picture, its place, its bomb and its animations.</summary>
public sealed class cell : Component, IPointerListener
{
    private const float PULSE_SECONDS = 0.15f;
    private const float MOVE_SECONDS = 0.3f;

    private float mCellSize = GlobalGameData.CELL_SIZE;
    private Action<cell>? mClickCallback;
    private Action? mHintAnimComplete;
    private Sequence? seq;
    private Sequence? hintSeq;
    private bomb? mBomb;

    public required Image img { get; init; }

    /// <summary>The part of the tile that the animations scale.</summary>
    public required SceneObject container { get; init; }

    /// <summary>Makes the tile's bomb on its face. Few tiles ever carry one, and its parts are half of what a tile is.</summary>
    public required Func<SceneObject, bomb> bombMaker { get; init; }

    /// <summary>The tile's bomb, made the first time that it is asked for.</summary>
    public bomb bombObj => mBomb ??= Reset(bombMaker(container));

    /// <summary>The tile carries a bomb that ticks.</summary>
    public bool HasActiveBomb => mBomb is { IsActivated: true };

    public required SceneObject selectedGO { get; init; }

    /// <summary>Shown for as long as the hint pulses.</summary>
    public required SceneObject hintLight { get; init; }

    /// <summary>The picture's number in its pack; tiles with equal numbers match.</summary>
    public int ID { get; private set; }

    public int XPos { get; private set; }

    public int YPos { get; private set; }

    public GridPoint Pos => new(XPos, YPos);

    /// <summary>The middle of the tile on the screen.</summary>
    public Vector2 ScreenPos => container.ScreenPosition;

    public bool inputDisabled
    {
        get;
        set
        {
            field = value;
            Owner.Get<ButtonAnim>()?.Enabled = !value;
        }
    }

    public void DisableInput() => inputDisabled = true;

    /// <summary>Puts the tile on its place, invisible until it is shown.</summary>
    public void Init(int id, float cellSize, int xPos, int yPos, Sprite picture, Action<cell>? clickCallback)
    {
        (ID, mCellSize, mClickCallback) = (id, cellSize, clickCallback);
        UpdateImage(picture);
        SetNewPos(xPos, yPos);
        container.SetScale(0);
    }

    public void Init(int id, float cellSize, int xPos, int yPos, bool isBomb, float bombCurTimer, float bombStartTimer,
        Sprite picture, Action<cell>? clickCallback)
    {
        Init(id, cellSize, xPos, yPos, picture, clickCallback);
        if (isBomb)
            ActivateBomb(bombCurTimer, bombStartTimer);
    }

    public void InitForTutor(int id, float cellSize, int xPos, int yPos, Sprite picture, Action<cell>? clickCallback)
    {
        Init(id, cellSize, xPos, yPos, picture, clickCallback);
        ShowAnimImmediate();
    }

    public bomb ActivateBomb(float curBombTimerSecs, float startBombTimerSecs)
    {
        bombObj.Activate(curBombTimerSecs, startBombTimerSecs);
        return bombObj;
    }

    public void UpdateImage(Sprite newSprite) => img.Sprite = newSprite;

    /// <summary>Pops in after a short random delay, so that a board appears out of step.</summary>
    public void ShowAnim(Action? completeCallback)
    {
        container.SetScale(0);
        NewSequence(ref seq)
            .Interval(Dice.Range(10, 30) / 100f)
            .Append(container.ScaleTo(1, 0.25f, Ease.OutBack).Overshoot(2.5f))
            .OnComplete(completeCallback);
    }

    public void ShowAnimImmediate() => container.SetScale(1);

    /// <summary>Pulses beside any other animation. It calls back once, even if the hint is replaced or the tile goes.</summary>
    public void ShowHint(int repeatCnt, Action? complete)
    {
        EndHint();
        mHintAnimComplete = complete;
        hintLight.SetActive(true);
        Pulse(NewSequence(ref hintSeq), repeatCnt).OnComplete(EndHint);
        if (repeatCnt <= 0)
            EndHint();
    }

    public void PrepareToShuffleAnim(Action? completeCallback) =>
        Pulse(NewSequence(ref seq), 2).Append(container.ScaleTo(0, PULSE_SECONDS, Ease.OutSine)).OnComplete(completeCallback);

    public void ShuffleEndAnim(Action? completeCallback) =>
        Play(container.ScaleTo(1, PULSE_SECONDS, Ease.InSine), completeCallback);

    /// <summary>Shows or hides the selection marker; a tile without input refuses to show it.</summary>
    public void SetToggle(bool toggle)
    {
        if (!toggle || !inputDisabled)
            TutorToggle(toggle);
    }

    public void TutorToggle(bool toggle) => selectedGO.SetActive(toggle);

    public void SetNewPos(int x, int y)
    {
        (XPos, YPos) = (x, y);
        Owner.Position = Pos.Corner(mCellSize);
    }

    /// <summary>Takes the new column at once; the picture follows.</summary>
    public void MoveToNewX(int newX, Action? completeCallback)
    {
        XPos = newX;
        Play(Owner.MoveXTo(mCellSize * newX, MOVE_SECONDS, Ease.OutBack), completeCallback);
    }

    /// <summary>Takes the new row at once; the picture follows.</summary>
    public void MoveToNewY(int newY, Action? completeCallback)
    {
        YPos = newY;
        Play(Owner.MoveYTo(mCellSize * newY, MOVE_SECONDS, Ease.OutBack), completeCallback);
    }

    /// <summary>Shrinks away and switches the tile off, which also defuses its bomb.</summary>
    public void Kill(Action? onComplete) => ShrinkAway(() =>
    {
        onComplete?.Invoke();
        SetToggle(false);
        SetActive(false);
    });

    /// <summary>Shrinks away but stays active, ready to be shown again.</summary>
    public void TutorKill(Action? onComplete) => ShrinkAway(() =>
    {
        TutorToggle(false);
        onComplete?.Invoke();
    });

    public void TutorShowImmediate()
    {
        TutorToggle(false);
        SetActive(true);
        ShowAnimImmediate();
    }

    void IPointerListener.OnPointerDown(Vector2 screenPoint)
    {
        if (!inputDisabled)
            mClickCallback?.Invoke(this);
    }

    protected override void OnCreated()
    {
        TutorToggle(false);
        mBomb?.ResetBomb();
    }

    protected override void OnDisabled() => EndHint();

    private static bomb Reset(bomb made)
    {
        made.ResetBomb();
        return made;
    }

    private void Play(Tween animation, Action? complete) => NewSequence(ref seq).Append(animation).OnComplete(complete);

    private void ShrinkAway(Action complete)
    {
        TutorToggle(false);
        Play(container.ScaleTo(0, 0.4f, Ease.InBack).Overshoot(2), complete);
    }

    private Sequence Pulse(Sequence sequence, int times)
    {
        for (int i = 0; i < times; i++)
        {
            sequence.Append(container.ScaleTo(0.8f, PULSE_SECONDS, Ease.OutSine))
                .Append(container.ScaleTo(1, PULSE_SECONDS, Ease.InSine));
        }
        return sequence;
    }

    private void EndHint()
    {
        hintSeq?.Kill();
        hintLight.SetActive(false);
        OneShot.Take(ref mHintAnimComplete)?.Invoke();
    }
}
