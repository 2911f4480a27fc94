using SkiaSharp;

namespace Quibra.Engine;

/// <summary>Draws the scene onto a surface that keeps its pixels between frames, repainting only what has changed.</summary>
public sealed class Renderer
{
    // Stretching a pixel costs ten times as much as copying one; from about a millisecond of it, more cores pay.
    private const int STRETCHED_PIXELS_FOR_BANDS = 250_000;

    // Room from the start for all that a full board shows. Grown in a level's first frame, these tables become blocks
    // that the collector keeps apart, and the first of those after loading can set off a full collection there.
    private const int GRAPHICS = 1024;

    private readonly DrawList mList = new();
    private readonly BakeCache mBakes = new();
    private readonly Painter mPainter;
    private Dictionary<Graphic, Drawn> mOnScreen = new(GRAPHICS);
    private Dictionary<Graphic, Drawn> mPrevious = new(GRAPHICS);
    private bool mStale = true;
    private bool mAllStale = true;

    internal Renderer() => mPainter = new Painter(mBakes);

    internal DecodedPictures Pictures { get; } = new();

    /// <summary>Makes the next frame paint the whole window, for a surface that has lost its pixels.</summary>
    public void RedrawAll() => mStale = mAllStale = true;

    /// <summary>Says that frames will be drawn, so that pictures are decoded ahead even for the first.</summary>
    public void ExpectFrames() => Pictures.DecodesAhead = true;

    internal void Invalidate() => mStale = true;

    /// <summary>Forgets everything that was made for the present window size.</summary>
    internal void DiscardBakes() => mBakes.Clear();

    internal SKRectI Draw(SKCanvas canvas, SceneObject root)
    {
        if (!mStale)
            return SKRectI.Empty;

        ExpectFrames();
        mList.Collect(root);
        var window = SKRectI.Create((int)Camera.ScreenSize.X, (int)Camera.ScreenSize.Y);
        SKRectI changed = FindChanges();
        SKRectI damage = mAllStale ? window : SKRectI.Intersect(changed, window);

        // What was scaled in this frame is looked at again in the next, to be baked at the size where it came to rest.
        mStale = mList.HasScaling;
        mAllStale = false;
        if (damage.Width <= 0 || damage.Height <= 0)
            return SKRectI.Empty;

        int backdrop = Backdrop();
        BakeAhead(damage, backdrop);
        if (StretchedPixelsIn(damage) < STRETCHED_PIXELS_FOR_BANDS)
            Paint(canvas, damage, backdrop);
        else
            PaintInBands(canvas, damage, backdrop);
        mBakes.EndFrame();
        return damage;
    }

    private static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    private SKRectI FindChanges()
    {
        (mPrevious, mOnScreen) = (mOnScreen, mPrevious);
        SKRectI changed = SKRectI.Empty;
        foreach (ref readonly DrawItem item in mList.Items)
        {
            bool same = mPrevious.Remove(item.Graphic, out Drawn before)
                && before.Revision == item.Graphic.Revision && before.State == item.State && before.Rect == item.Rect;
            Drawn now = same ? before : new Drawn(item.State, item.Rect, item.Graphic.Revision, item.WindowBounds());
            mOnScreen[item.Graphic] = now;
            if (!same)
                changed = Union(changed, Union(before.Bounds, now.Bounds));
        }

        foreach (Drawn gone in mPrevious.Values)
            changed = Union(changed, gone.Bounds);
        mPrevious.Clear();
        return changed;
    }

    private long StretchedPixelsIn(SKRectI damage)
    {
        long pixels = 0;
        foreach (Drawn drawn in mOnScreen.Values)
        {
            if (drawn.State.IsStretched && SKRectI.Intersect(drawn.Bounds, damage) is var part)
                pixels += part.Width * part.Height;
        }
        return pixels;
    }

    // Its own method, so that a frame painted on one core makes no closure.
    private void PaintInBands(SKCanvas canvas, SKRectI damage, int backdrop) =>
        Bands.Paint(canvas, damage, target => Paint(target, damage, backdrop));

    /// <summary>The last item that hides all behind it, from which painting starts; -1 when there is none.</summary>
    private int Backdrop()
    {
        ReadOnlySpan<DrawItem> items = mList.Items;
        int backdrop = items.Length - 1;
        while (backdrop >= 0 && !HidesAllBehind(items[backdrop]))
            backdrop--;
        return backdrop;
    }

    // A board's worth of new pictures, made one by one as they are drawn, would take several frames' time.
    private void BakeAhead(SKRectI damage, int backdrop)
    {
        foreach (ref readonly DrawItem item in mList.Items[Math.Max(backdrop, 0)..])
        {
            if (mOnScreen[item.Graphic].Bounds.IntersectsWith(damage))
                mPainter.Foresee(item);
        }
        mPainter.BakeForeseen();
    }

    private void Paint(SKCanvas canvas, SKRectI damage, int backdrop)
    {
        ReadOnlySpan<DrawItem> items = mList.Items;
        int saved = canvas.Save();
        canvas.ClipRect(damage);
        if (backdrop < 0)
            canvas.Clear(SKColors.Black);

        foreach (ref readonly DrawItem item in items[Math.Max(backdrop, 0)..])
        {
            if (mOnScreen[item.Graphic].Bounds.IntersectsWith(damage))
                mPainter.Draw(canvas, item);
        }
        canvas.RestoreToCount(saved);
    }

    private static bool HidesAllBehind(in DrawItem item)
    {
        if (!item.Graphic.IsOpaque || item.State.Alpha < 1 || item.State.ToWindow is not { M12: 0, M21: 0 } toWindow)
            return false;

        Vector2 lowerLeft = Vector2.Transform(item.Rect.Min, toWindow), upperRight = Vector2.Transform(item.Rect.Max, toWindow);
        Vector2 far = Camera.ScreenSize - new Vector2(0.1f);
        return lowerLeft.X < 0.1f && upperRight.Y < 0.1f && upperRight.X > far.X && lowerLeft.Y > far.Y;
    }

    private readonly record struct Drawn(Inherited State, Rect Rect, int Revision, SKRectI Bounds);
}
