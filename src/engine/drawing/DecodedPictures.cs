using SkiaSharp;

namespace Quibra.Engine;

/// <summary>The most recently used picture files in memory: enough for one pack and the icons around it.</summary>
internal sealed class DecodedPictures
{
    private const int CAPACITY = 40;

    private readonly OrderedDictionary<Picture, Lazy<SKImage?>> mRecent = [];

    /// <summary>Off until a frame has been drawn, so that a run without a screen decodes nothing.</summary>
    public bool DecodesAhead { get; set; }

    public SKImage? Get(Picture picture) => Touch(picture).Value;

    public void Prepare(Picture picture)
    {
        if (DecodesAhead && Touch(picture) is { IsValueCreated: false } image)
            Application.StartWorker(() => _ = image.Value);
    }

    public void Clear()
    {
        while (mRecent.Count > 0)
            DropOldest();
    }

    private static SKImage? Decode(Picture picture)
    {
        using SKCodec? codec = SKCodec.Create(picture.FilePath);
        using SKBitmap? bitmap = codec is null
            ? null
            : SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Premul).WithColorSpace(null));
        if (bitmap is null)
        {
            Log.Error($"The picture {picture.Name} is missing or damaged.");
            return null;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private Lazy<SKImage?> Touch(Picture picture)
    {
        if (!mRecent.Remove(picture, out Lazy<SKImage?>? image))
            image = new Lazy<SKImage?>(() => Decode(picture));
        mRecent.Add(picture, image);
        if (mRecent.Count > CAPACITY)
            DropOldest();
        return image;
    }

    private void DropOldest()
    {
        // One that a worker is still decoding is left to the garbage collector.
        if (mRecent.GetAt(0).Value is { IsValueCreated: true } image)
            image.Value?.Dispose();
        mRecent.RemoveAt(0);
    }
}
