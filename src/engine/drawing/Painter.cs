using SkiaSharp;

namespace Quibra.Engine;

/// <summary>The few ways in which a graphic gets onto the surface, in the coordinates of its own object.</summary>
internal sealed class Painter(BakeCache bakes)
{
    // A bake stretched further than this looks soft, so a larger one is made.
    private const float MOST_STRETCH = 1.3f;

    // In canvas units.
    private const float LARGE_SIDE = 400;

    private static readonly SKSamplingOptions s_Smooth = new(SKFilterMode.Linear);
    private static readonly ParallelOptions s_Cores = new() { MaxDegreeOfParallelism = Bands.Cores };

    private readonly SKPaint mFade = new();
    private readonly SKPaint mFill = new();
    private readonly SKPaint mStroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly List<BakeKey> mForeseen = [];
    private SKCanvas? mCanvas;
    private Inherited mState;

    private SKCanvas Canvas => mCanvas ?? throw new InvalidOperationException("No frame is being drawn.");

    public void Draw(SKCanvas canvas, in DrawItem item)
    {
        (mCanvas, mState) = (canvas, item.State);
        int saved = canvas.SaveCount;
        try
        {
            item.Graphic.Draw(this, item.Rect);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Notes the new bakes that an item is about to need, to be made by <see cref="BakeForeseen"/>.</summary>
    public void Foresee(in DrawItem item)
    {
        mState = item.State;
        item.Graphic.ForeseeBakes(this, item.Rect);
    }

    /// <param name="known">The graphic's last bake, which usually shows at once that nothing new is needed.</param>
    public void Foresee(Sprite sprite, Rect rect, Color tint, Bake? known)
    {
        if (rect.Size.X <= 0 || rect.Size.Y <= 0 || mState.Dull || IsPaintedUnbaked(sprite, rect, tint))
            return;

        BakeKey key = KeyOf(sprite, rect, tint);
        if (known is { IsDisposed: false } && known.Key == key)
            return;
        if (!bakes.Contains(key) && !mForeseen.Contains(key))
            mForeseen.Add(key);
    }

    /// <summary>Makes the foreseen bakes side by side on several cores, where one after another they would stall a frame.</summary>
    public void BakeForeseen()
    {
        if (mForeseen.Count < 2)
        {
            mForeseen.Clear();
            return;
        }

        var made = new Bake?[mForeseen.Count];
        try
        {
            Parallel.For(0, made.Length, s_Cores, i => made[i] = new Bake(mForeseen[i], bright: null));
            foreach (Bake? bake in made)
                bakes.Add(bake!);
        }
        catch (AggregateException)
        {
            // Each is tried again as it is drawn, where a fault is reported with the graphic that it belongs to.
            foreach (Bake? bake in made)
                bake?.Dispose();
        }
        finally
        {
            mForeseen.Clear();
        }
    }

    /// <summary>Limits the rest of the current graphic to a shape.</summary>
    public void Clip(SKPath shape)
    {
        Canvas.Save();
        Canvas.SetMatrix(mState.ToWindow.ToSkia());
        Canvas.ClipPath(shape, antialias: true);
        Canvas.ResetMatrix();
    }

    public void Fill(Rect rect, Color color)
    {
        mFill.Color = Faded(color);
        mFill.IsAntialias = mState.ToWindow.M12 != 0;
        Canvas.SetMatrix(mState.ToWindow.ToSkia());
        Canvas.DrawRect(rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y, mFill);
        Canvas.ResetMatrix();
    }

    public void Stroke(SKPath path, float width, Color color)
    {
        mStroke.Color = Faded(color);
        mStroke.StrokeWidth = width;
        Canvas.SetMatrix(mState.ToWindow.ToSkia());
        Canvas.DrawPath(path, mStroke);
        Canvas.ResetMatrix();
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint, ref Bake? last)
    {
        if (IsPaintedUnbaked(sprite, rect, tint))
            PaintUnbaked(sprite, rect);
        else
            DrawSprite(sprite, rect, tint, Matrix3x2.Identity, ref last);
    }

    /// <param name="motion">A further move within the object, which does not change the size of the bake.</param>
    /// <param name="last">Where the graphic remembers its bake from frame to frame.</param>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, Matrix3x2 motion, ref Bake? last)
    {
        if (rect.Size.X <= 0 || rect.Size.Y <= 0)
            return;

        Bake bake = last = bakes.Get(KeyOf(sprite, rect, tint), last);
        Matrix3x2 toWindow = Matrix3x2.CreateTranslation(-bake.Margin)
            * Matrix3x2.CreateScale(1 / bake.Key.Scale.X, -1 / bake.Key.Scale.Y)
            * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y) * motion * mState.ToWindow;

        mFade.Color = Faded(Color.White.WithAlpha(tint.A));
        if (IsPlainShift(toWindow))
        {
            // On whole pixels it is a plain copy: several times faster, and as sharp as it was painted.
            Canvas.DrawImage(bake.Image, float.Round(toWindow.M31), float.Round(toWindow.M32), SKSamplingOptions.Default, mFade);
            return;
        }

        Canvas.SetMatrix(toWindow.ToSkia());
        Canvas.DrawImage(bake.Image, 0, 0, s_Smooth, mFade);
        Canvas.ResetMatrix();
    }

    private static bool IsPlainShift(Matrix3x2 m) =>
        Math.Abs(m.M11 - 1) + Math.Abs(m.M22 - 1) + Math.Abs(m.M12) + Math.Abs(m.M21) < 1e-4f;

    private bool IsPaintedUnbaked(Sprite sprite, Rect rect, Color tint) =>
        tint == Color.White && mState is { Alpha: 1, Dull: false } && sprite.IsFlat && Math.Min(rect.Size.X, rect.Size.Y) >= LARGE_SIDE;

    private BakeKey KeyOf(Sprite sprite, Rect rect, Color tint) =>
        new(sprite, rect.Size, BakeScale(), tint.WithAlpha(1), mState.Dull);

    private void PaintUnbaked(Sprite sprite, Rect rect)
    {
        Matrix3x2 toWindow = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y) * mState.ToWindow;
        toWindow.Translation = Vector2.Round(toWindow.Translation);
        Canvas.SetMatrix(toWindow.ToSkia());
        sprite.Paint(Canvas, new SKSize(rect.Size.X, rect.Size.Y));
        Canvas.ResetMatrix();
    }

    // While a scale is animated the bake for its resting size serves, so that a pop-in does not paint on every frame.
    private Vector2 BakeScale()
    {
        Matrix3x2 m = mState.ToWindow;
        var actual = new Vector2(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22));
        Vector2 stretch = actual / mState.RestScale;
        float most = Math.Max(stretch.X, stretch.Y);
        return mState.RestScale * (most <= MOST_STRETCH ? 1 : float.Exp2(float.Ceiling(float.Log2(most / MOST_STRETCH))));
    }

    private SKColor Faded(Color color) => color.WithAlpha(Math.Clamp(color.A * mState.Alpha, 0, 1));
}
