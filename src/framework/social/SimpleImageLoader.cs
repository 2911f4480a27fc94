using System.Numerics;
using SkiaSharp;

namespace Quibra.Utils;

/// <summary>The bookkeeping for the download of one photo. The game shows no photos, so nothing starts a download.</summary>
public sealed class SimpleImageLoader
{
    public const int MAX_LOADERS_COUNT = 3;

    public static readonly Vector2 SpritePivot = new(0.5f, 0.5f);

    /// <summary>The photos that have been downloaded, by address.</summary>
    public static Dictionary<string, SKImage> LoadedImages { get; } = [];

    /// <summary>The sprites made of those photos, by address.</summary>
    public static Dictionary<string, Sprite> LoadedSprites { get; } = [];

    /// <summary>The downloads under way, by address.</summary>
    public static Dictionary<string, SimpleImageLoader> Running { get; } = [];

    public static int RunningCount => Running.Count;

    public string? Address { get; set; }

    public bool UseCache { get; set; }

    public Action<SKImage>? Callback { get; set; }

    /// <summary>The loaders that want the same address, and wait for this one.</summary>
    public List<SimpleImageLoader> Attached { get; } = [];
}
