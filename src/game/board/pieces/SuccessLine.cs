namespace Quibra.game.gameplay;

/// <summary>A line through places of a board, which can carry a numbered badge and a cross.</summary>
public sealed class SuccessLine : PassingPiece
{
    private const float FULL_WIDTH = 0.15f;

    private Sequence? seq;

    public required Polyline mLr { get; init; }

    /// <summary>Only the first badge is used.</summary>
    public required IReadOnlyList<WrongPointer> wrongPoints { get; init; }

    public required SceneObject wrongIconTr { get; init; }

    public Color mSuccessColor { get; init; } = Color.White;

    public Color mWrongColor { get; init; } = new(1, 0, 0.32941177f);

    /// <summary>Whether the line is being drawn or shown, and has not begun to fade.</summary>
    public bool Activated { get; private set; }

    private Vector2 BadgePosition => (mLr.Points[0] + mLr.Points[1]) / 2;

    /// <param name="maxSize">The last column and row of the board's ring.</param>
    public void DrawSuccessLine(GridPoint maxSize, int cellSize, IReadOnlyList<GridPoint> points, SceneObject parent,
        Action? completeCallback) =>
        Draw(mSuccessColor, maxSize, cellSize, points, parent).OnComplete(completeCallback);

    /// <summary>Draws the line with the number <paramref name="indx"/> on its first segment.</summary>
    public void DrawLine(bool forSuccess, GridPoint maxSize, int cellSize, IReadOnlyList<GridPoint> points, int indx,
        SceneObject parent, Action? completeCallback)
    {
        Color color = forSuccess ? mSuccessColor : mWrongColor;
        Tween drawing = Draw(color, maxSize, cellSize, points, parent);
        Wait badge = Wait.For(done => wrongPoints[0].Show(color, indx, BadgePosition, done));
        StartRoutine(CallAfter([drawing.End(), badge], completeCallback));
    }

    /// <summary>Draws a numbered wrong segment; the last one gets the cross, on its badge or a place above its start.</summary>
    public void DrawWrongLine(GridPoint maxSize, int cellSize, IReadOnlyList<GridPoint> points, int indx, bool islast,
        bool customCross, SceneObject parent, Action? completeCallback)
    {
        DrawLine(false, maxSize, cellSize, points, indx, parent, completeCallback);
        if (!islast)
            return;

        wrongIconTr.Position = customCross ? mLr.Points[0] + new Vector2(0, cellSize) : BadgePosition;
        wrongIconTr.SetActive(true);
    }

    public void Hide(Action? completeCallback)
    {
        Activated = false;
        AnimateWidth(FULL_WIDTH, 0, 0.2f, Ease.Linear).OnComplete(completeCallback).OnComplete(() => SetActive(false));
    }

    /// <summary>Takes the cross and the badge away first, then the line.</summary>
    public void HideWrongLine(Action? complete)
    {
        wrongIconTr.SetActive(false);
        wrongPoints[0].Hide(() => Hide(complete));
    }

    private static IEnumerator CallAfter(Wait[] waits, Action? callback)
    {
        foreach (Wait wait in waits)
            yield return wait;
        callback?.Invoke();
    }

    private Sequence Draw(Color color, GridPoint maxSize, int cellSize, IReadOnlyList<GridPoint> points, SceneObject parent)
    {
        Activated = true;
        SetActive(true);
        Owner.SetParent(parent);
        mLr.Color = color;
        mLr.Width = 0;
        mLr.Points = [.. points.Select(point => point.PathPoint(maxSize, cellSize))];
        return AnimateWidth(0, FULL_WIDTH, 0.3f, Ease.OutBack);
    }

    // The widths are in world units, on a board that is shown at its natural size.
    private Sequence AnimateWidth(float from, float to, float seconds, Ease ease) => NewSequence(ref seq)
        .Append(Tweens.Number(from, to, seconds, width => mLr.Width = width * Camera.CANVAS_UNITS_PER_WORLD_UNIT, ease));
}
