using SkiaSharp;

namespace Quibra.Engine;

/// <summary>One of the picture files that ship with the program, fitted into its rectangle without distortion.</summary>
public sealed record Picture(string Name) : Sprite
{
    internal static readonly SKSamplingOptions Shrink = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static readonly SKSamplingOptions s_Enlarge = new(SKCubicResampler.CatmullRom);

    public string FilePath => Path.Combine(AssetFolders.Pictures, Name + ".webp");

    public override bool PaintsOnAnyThread => true;

    /// <summary>Starts decoding in the background, so that showing many new pictures at once does not stall a frame.</summary>
    public override void Prepare() => Runtime.Current.Renderer.Pictures.Prepare(this);

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        if (Runtime.Current.Renderer.Pictures.Get(this) is not { } image)
            return;

        SKRect place = SKRect.Create(size).AspectFit(new SKSize(image.Width, image.Height));
        canvas.DrawImage(image, place, canvas.TotalMatrix.MapRect(place).Width > image.Width ? s_Enlarge : Shrink);
    }
}
