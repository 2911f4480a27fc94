namespace Quibra.game.gameplay;

public sealed partial class TutorialGameUI
{
    /// <summary>The least room between the text's card and the side of the canvas, or the button.</summary>
    private const float MARGIN = 40;

    /// <summary>Shows the arrow and the text beside a point of the overlay.</summary>
    private void PointAt(Vector2 target, Pointing how, string textKey)
    {
        spotlight.Show(target);
        arrow.ShowArrow(target, how.ArrowShift, how.ArrowScale, how.ArrowRotation, null);

        float reach = Math.Max((Camera.CanvasSize.X - infoText.Owner.Size.X) / 2 - MARGIN, 0);
        float shiftX = Math.Clamp(target.X + how.InfoShift.X, -reach, reach) - target.X;
        infoText.Show(LocalizationManager.GetLoca(textKey), target, how.InfoShift with { X = shiftX }, null);
    }

    private void PlaceContinueBeyondText(Vector2 target)
    {
        SceneObject card = infoText.Owner;
        float distance = (card.Size.Y + continueBtn.mBtn.Owner.Size.Y) / 2 + MARGIN;
        continueBtn.Owner.Position = card.Position + new Vector2(0, float.CopySign(distance, card.Position.Y - target.Y));
    }

    /// <summary>Where the arrow and the text stand, from the middle of each subject; rotations are in degrees.</summary>
    /// <remarks>The bomb's values are for the screen's upper half; in the lower they are turned about the tile.</remarks>
    public sealed record ShiftAddons
    {
        public Vector2 ShiftAddonArrowForHint { get; init; }

        public Vector2 ShiftAddonArrowForShuffle { get; init; }

        public Vector2 ShiftAddonArrowForBomb { get; init; }

        public Vector2 ShiftAddonArrowForImages { get; init; }

        public Vector2 ShiftAddonInfoForHint { get; init; }

        public Vector2 ShiftAddonInfoForShuffle { get; init; }

        public Vector2 ShiftAddonInfoForBomb { get; init; }

        public Vector2 ShiftAddonInfoForImages { get; init; }

        public float RotationArrowForHint { get; init; }

        public float RotationArrowForShuffle { get; init; }

        public float RotationArrowForBomb { get; init; }

        public float RotationArrowForImages { get; init; }

        internal Pointing Hint => new(ShiftAddonArrowForHint, new(-1, -1), RotationArrowForHint, ShiftAddonInfoForHint);

        internal Pointing Shuffle =>
            new(ShiftAddonArrowForShuffle, new(1, -1), RotationArrowForShuffle, ShiftAddonInfoForShuffle);

        internal Pointing Images => new(ShiftAddonArrowForImages, new(1, -1), RotationArrowForImages, ShiftAddonInfoForImages);

        internal Pointing Bomb(Vector2 tile) => tile.Y >= 0
            ? new(ShiftAddonArrowForBomb, Vector2.One, RotationArrowForBomb, ShiftAddonInfoForBomb)
            : new(-ShiftAddonArrowForBomb, Vector2.One, RotationArrowForBomb + 180, -ShiftAddonInfoForBomb);
    }

    internal readonly record struct Pointing(Vector2 ArrowShift, Vector2 ArrowScale, float ArrowRotation, Vector2 InfoShift);
}
