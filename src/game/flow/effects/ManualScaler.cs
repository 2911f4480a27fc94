using static qxtools.QXTools;

namespace Quibra.game;

/// <summary>Moves and scales its object once, by the settings of the screen shape nearest to the window's.</summary>
/// <remarks>Library code: no scene has one at present, since the canvas fits every shape by itself.</remarks>
public sealed class ManualScaler : Component
{
    public RatioSetts Ratio_4_x_3 { get; init; } = new();

    public RatioSetts Ratio_3_x_2 { get; init; } = new();

    public RatioSetts Ratio_5_x_3 { get; init; } = new();

    public RatioSetts Ratio_16_x_9 { get; init; } = new();

    public RatioSetts Ratio_19_5_x_10 { get; init; } = new();

    public RatioSetts Ratio_18_x_9 { get; init; } = new();

    public RatioSetts Ratio_18_5_x_9 { get; init; } = new();

    public RatioSetts Ratio_18_7_x_9 { get; init; } = new();

    public RatioSetts Ratio_19_x_9 { get; init; } = new();

    public RatioSetts Ratio_19_3_x_9 { get; init; } = new();

    public RatioSetts Ratio_19_5_x_9 { get; init; } = new();

    protected override void OnCreated()
    {
        var ratiosDict = new Dictionary<RatioTypes, RatioSetts>
        {
            [RatioTypes.RATIO_4_X_3] = Ratio_4_x_3,
            [RatioTypes.RATIO_3_X_2] = Ratio_3_x_2,
            [RatioTypes.RATIO_5_X_3] = Ratio_5_x_3,
            [RatioTypes.RATIO_16_X_9] = Ratio_16_x_9,
            [RatioTypes.RATIO_19_5_X_10] = Ratio_19_5_x_10,
            [RatioTypes.RATIO_18_X_9] = Ratio_18_x_9,
            [RatioTypes.RATIO_18_5_X_9] = Ratio_18_5_x_9,
            [RatioTypes.RATIO_18_7_X_9] = Ratio_18_7_x_9,
            [RatioTypes.RATIO_19_X_9] = Ratio_19_x_9,
            [RatioTypes.RATIO_19_3_X_9] = Ratio_19_3_x_9,
            [RatioTypes.RATIO_19_5_X_9] = Ratio_19_5_x_9,
        };

        RatioSetts nearest = ratiosDict[GetNearestRatio(Camera.ScreenSize.Y / Camera.ScreenSize.X)];
        Owner.Position += nearest.PositionAddon;
        Owner.Scale *= nearest.ScaleMultiplierKoeff;
    }

    /// <summary>The adjustment for one screen shape.</summary>
    public sealed record RatioSetts(Vector2 PositionAddon = default, float ScaleMultiplierKoeff = 1);
}
