namespace Quibra.game;

/// <summary>A choice between a higher and a lower level, with no other way out.</summary>
public sealed class MergePopup : BaseScreen
{
    private Action? mOnHigher;
    private Action? mOnLower;

    /// <summary>Names the higher level as "XXX" and the lower as "YYY".</summary>
    public required LevelsText Message { get; init; }

    public required Button HigherBtn { get; init; }

    public required LevelsText HigherCaption { get; init; }

    public required Button LowerBtn { get; init; }

    public required LevelsText LowerCaption { get; init; }

    public void Show(int higher, int lower, Action onHigher, Action onLower)
    {
        (mOnHigher, mOnLower) = (onHigher, onLower);
        Message.Fill(higher, lower);
        HigherCaption.Fill(higher, lower);
        LowerCaption.Fill(lower, higher);
        showScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(HigherBtn, () => Choose(mOnHigher));
        BindWhileOpen(LowerBtn, () => Choose(mOnLower));
    }

    private void Choose(Action? choice)
    {
        hideScreen();
        choice?.Invoke();
    }

    /// <summary>A label, and the key of the text that it is filled from at every showing.</summary>
    public sealed record LevelsText(Label Label, string Key)
    {
        internal void Fill(int level, int other) =>
            Label.Text = LocalizationManager.Format(Key, level, "XXX").Replace("YYY", $"{other}", StringComparison.Ordinal);
    }
}
