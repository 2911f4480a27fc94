namespace qxtools;

/// <summary>Small helpers for the screen's shape, the device, formatting, geometry and pixels.</summary>
/// <remarks>Library code: the game itself calls only a few of these.</remarks>
public static partial class QXTools
{
    private const float a19_5__10 = 1.94f;
    private const float a18__9 = 1.99f;
    private const float a18_5__9 = 2.04f;
    private const float a19_3__9 = 2.13f;
    private const float a19_5__9 = 2.15f;

    // In rising order, so that a screen halfway between two shapes gets the shorter.
    private static readonly (RatioTypes Type, float Ratio)[] s_Ratios =
    [
        (RatioTypes.RATIO_4_X_3, 1.333f),
        (RatioTypes.RATIO_3_X_2, 1.5f),
        (RatioTypes.RATIO_5_X_3, 1.666f),
        (RatioTypes.RATIO_16_X_9, 1.777f),
        (RatioTypes.RATIO_19_5_X_10, 1.95f),
        (RatioTypes.RATIO_18_X_9, 2.0f),
        (RatioTypes.RATIO_18_5_X_9, 2.055f),
        (RatioTypes.RATIO_18_7_X_9, 2.077f),
        (RatioTypes.RATIO_19_X_9, 2.111f),
        (RatioTypes.RATIO_19_3_X_9, 2.144f),
        (RatioTypes.RATIO_19_5_X_9, 2.166f),
    ];

    private static RatioTypes curRatio;

    /// <summary>The shapes of screens, as long side by short side.</summary>
    public enum RatioTypes
    {
        None = 0,
        RATIO_4_X_3 = 1,
        RATIO_3_X_2 = 2,
        RATIO_5_X_3 = 3,
        RATIO_16_X_9 = 4,
        RATIO_18_5_X_9 = 5,
        RATIO_19_5_X_10 = 6,
        RATIO_18_X_9 = 7,
        RATIO_18_7_X_9 = 8,
        RATIO_19_X_9 = 9,
        RATIO_19_3_X_9 = 10,
        RATIO_19_5_X_9 = 11,
    }

    public static bool IsUltraWideScreen => Aspect >= a19_5__10;

    private static float Aspect => Camera.ScreenSize.X / Camera.ScreenSize.Y;

    /// <summary>Height over width, to two decimals.</summary>
    public static double GetCurRatioDouble() => Math.Round((double)Camera.ScreenSize.Y / Camera.ScreenSize.X, 2);

    /// <summary>The shape that the screen had when this was first asked.</summary>
    public static RatioTypes GetCurRatio() =>
        curRatio != RatioTypes.None ? curRatio : curRatio = GetNearestRatio(Camera.ScreenSize.Y / Camera.ScreenSize.X);

    public static RatioTypes GetNearestRatio(float heightOverWidth) =>
        s_Ratios.MinBy(shape => Math.Abs(shape.Ratio - heightOverWidth)).Type;

    /// <summary>Divides the screen between the game and, on an ultra-wide screen, a panel beside it.</summary>
    /// <param name="sceneWidth">In world units.</param>
    public static GameSizeSettings GetGameSizeSettings(float sceneWidth)
    {
        float aspect = Aspect;
        float halfHeight = sceneWidth / aspect * 0.5f;
        int screenWidth = (int)Camera.ScreenSize.X;
        if (!IsUltraWideScreen)
            return new GameSizeSettings(MathF.Round(halfHeight), 1, screenWidth, 0, IsCustomAspect: false);

        float gameAspect = aspect switch
        {
            >= a19_5__9 => 16f / 9,
            >= a19_3__9 => 1.8f,
            >= a18_5__9 => 1.7f,
            >= a18__9 => 1.65f,
            _ => 1.6f,
        };
        float share = gameAspect / aspect;
        int gameWidth = (int)MathF.Round(share * screenWidth);
        return new(halfHeight * (aspect / gameAspect), share, gameWidth, screenWidth - gameWidth, IsCustomAspect: true);
    }

    /// <summary>
    /// The camera's half height in world units and its share of the screen's width, then both widths in pixels.
    /// </summary>
    public readonly record struct GameSizeSettings(
        float CamOrthoSize,
        float CamRectWidth,
        int GameScreenWidth,
        int ItemsPanelScreenWidth,
        bool IsCustomAspect);
}
