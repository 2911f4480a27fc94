using SkiaSharp;

namespace Quibra.Engine;

/// <summary>The most recently used picture files in memory: enough for one pack and the icons around it.</summary>
internal sealed class DecodedPictures
{
    private const int CAPACITY = 40;

    // Bakes made on several cores at once look their pictures up together.
    private readonly Lock mLock = new();
    private readonly OrderedDictionary<Picture, Lazy<SKImage?>> mRecent = [];

    /// <summary>Off until frames are expected, so that a run without a screen decodes nothing.</summary>
    public bool DecodesAhead { get; set; }

    public SKImage? Get(Picture picture)
    {
        Lazy<SKImage?> image;
        lock (mLock)
            image = Touch(picture);
        return image.Value;
    }

    public void Prepare(Picture picture)
    {
        if (!DecodesAhead)
            return;

        bool isNew;
        Lazy<SKImage?> image;
        lock (mLock)
        {
            isNew = !mRecent.ContainsKey(picture);
            image = Touch(picture);
        }
        if (isNew)
            Application.StartWorker(() => _ = image.Value);
    }

    public void Clear()
    {
        lock (mLock)
        {
            while (mRecent.Count > 0)
                DropOldest();
        }
    }

    private static SKImage? Decode(Picture picture)
    {
        using SKCodec? codec = SKCodec.Create(picture.FilePath);
        using SKBitmap? bitmap = codec is null
            ? null
            : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888));
        if (bitmap is null)
        {
            Log.Error($"The picture {picture.Name} is missing or damaged.");
            return null;
        }

        bitmap.SetImmutable();
        SKImage image = SKImage.FromBitmap(bitmap);

        // The first shrunken drawing makes the smaller copies that all later ones use, and takes ten times as long.
        using var speck = SKSurface.Create(new SKImageInfo(1, 1, SKColorType.Bgra8888));
        speck.Canvas.DrawImage(image, SKRect.Create(1, 1), Picture.Shrink);
        return image;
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
