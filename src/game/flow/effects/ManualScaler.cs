namespace Quibra.game;

/// <summary>Moves and scales its object once, by the settings of the screen shape nearest to the window's.</summary>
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
        var ratiosDict = new OrderedDictionary<float, RatioSetts>
        {
            [1.333f] = Ratio_4_x_3,
            [1.5f] = Ratio_3_x_2,
            [1.666f] = Ratio_5_x_3,
            [1.777f] = Ratio_16_x_9,
            [1.95f] = Ratio_19_5_x_10,
            [2.0f] = Ratio_18_x_9,
            [2.055f] = Ratio_18_5_x_9,
            [2.077f] = Ratio_18_7_x_9,
            [2.111f] = Ratio_19_x_9,
            [2.144f] = Ratio_19_3_x_9,
            [2.166f] = Ratio_19_5_x_9,
        };

        float ratio = Camera.ScreenSize.Y / Camera.ScreenSize.X;
        RatioSetts nearest = ratiosDict.MinBy(entry => Math.Abs(entry.Key - ratio)).Value;
        Owner.Position += nearest.PositionAddon;
        Owner.Scale *= nearest.ScaleMultiplierKoeff;
    }

    /// <summary>The adjustment for one screen shape.</summary>
    public sealed record RatioSetts(Vector2 PositionAddon = default, float ScaleMultiplierKoeff = 1);
}
