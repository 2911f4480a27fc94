namespace Quibra.game.gameplay;

public sealed partial class TutorialGameUI
{
    /// <summary>The least room between the text's card and the side of the canvas.</summary>
    private const float SIDE_MARGIN = 60;

    /// <summary>Shows the arrow and the text beside a point of the overlay.</summary>
    private void PointAt(Vector2 target, Pointing how, string textKey)
    {
        arrow.ShowArrow(target, how.ArrowShift, how.ArrowScale, how.ArrowRotation, null);

        float reach = Math.Max((Camera.CanvasSize.X - infoText.Owner.Size.X) / 2 - SIDE_MARGIN, 0);
        float shiftX = Math.Clamp(target.X + how.InfoShift.X, -reach, reach) - target.X;
        infoText.Show(LocalizationManager.GetLoca(textKey), target, how.InfoShift with { X = shiftX }, null);
    }

    /// <summary>Where the arrow and the text stand, from the middle of each overlay's subject; rotations are in degrees.</summary>
    /// <remarks>The bomb's values are for the upper half of the screen; in the lower half they are turned about the tile.</remarks>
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

        internal Pointing Shuffle => new(ShiftAddonArrowForShuffle, new(1, -1), RotationArrowForShuffle, ShiftAddonInfoForShuffle);

        internal Pointing Images => new(ShiftAddonArrowForImages, new(1, -1), RotationArrowForImages, ShiftAddonInfoForImages);

        internal Pointing Bomb(Vector2 tile) => tile.Y >= 0
            ? new(ShiftAddonArrowForBomb, Vector2.One, RotationArrowForBomb, ShiftAddonInfoForBomb)
            : new(-ShiftAddonArrowForBomb, Vector2.One, RotationArrowForBomb + 180, -ShiftAddonInfoForBomb);
    }

    internal readonly record struct Pointing(Vector2 ArrowShift, Vector2 ArrowScale, float ArrowRotation, Vector2 InfoShift);
}
