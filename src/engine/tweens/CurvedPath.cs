/*
 * Measures the curve once, as a table of running chord lengths between samples, so that PointAt
 * can turn a distance into a fractional sample number for AtSample to evaluate.
 */
namespace Quibra.Engine;

/// <summary>A Catmull-Rom curve through two or more points, walked by distance.</summary>
internal sealed class CurvedPath
{
    private const int SAMPLES_PER_SEGMENT = 5;

    private readonly Vector2[] mPoints;
    private readonly float[] mDistances;

    public CurvedPath(Vector2[] points)
    {
        mPoints = points;
        // Three points give 2 * 5 + 1 = 11 entries, the first being 0.
        mDistances = new float[(points.Length - 1) * SAMPLES_PER_SEGMENT + 1];
        for (int i = 1; i < mDistances.Length; i++)
            mDistances[i] = mDistances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point at a share of the whole length.</summary>
    public Vector2 PointAt(float share)
    {
        float distance = Math.Max(share, 0) * mDistances[^1];
        for (int i = 1; i < mDistances.Length; i++)
        {
            // Between entries 10 and 14 at i = 3, distance 11 gives sample 3 - 3/4 = 2.25.
            if (distance < mDistances[i])
                return AtSample(i - (mDistances[i] - distance) / (mDistances[i] - mDistances[i - 1]));
        }
        return mPoints[^1];
    }

    private Vector2 AtSample(float sample)
    {
        // The last sample stays in the last segment, with t = 1.
        int segment = Math.Min((int)(sample / SAMPLES_PER_SEGMENT), mPoints.Length - 2);
        float t = sample / SAMPLES_PER_SEGMENT - segment;
        Vector2 b = mPoints[segment], c = mPoints[segment + 1];
        // An end point lacks a neighbour, so one is mirrored through it.
        Vector2 a = segment > 0 ? mPoints[segment - 1] : 2 * b - c;
        Vector2 d = segment + 2 < mPoints.Length ? mPoints[segment + 2] : 2 * c - b;
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
