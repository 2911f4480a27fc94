/*
 * Fills and places the text card before popping it in at full scale, and passes the caller's
 * callback on to the pop-in or shrinking animation.
 */
namespace Quibra.game.gameplay;

/// <summary>The card on which an overlay explains itself.</summary>
public sealed class TutorInfoText : TutorElement
{
    public required Label mInfoText { get; init; }

    public void Show(string text, Vector2 localPos, Vector2 shiftPos, Action? complete)
    {
        mInfoText.Text = text;
        Owner.Position = localPos + shiftPos;
        PopIn(Vector2.One, complete);
    }

    public void Hide(Action? complete) => ShrinkAway(complete);
}
