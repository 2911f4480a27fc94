/*
 * Builds Motion objects from closures: one tells whether the target is gone, another reads the
 * start value and returns a third that applies eased progress to it. Factories with a target end
 * in Between, some directly and others through Scalar or Vector; Number has no target and
 * constructs its Motion itself. Motion runs the start reader once, after the delay and OnStart,
 * then feeds progress to the closure it got back. Looping or rewinding therefore replays from that
 * same start.
 */
namespace Quibra.Engine;

/// <summary>Makes tweens. Each reads its start value when it begins, not when it is made.</summary>
public static class Tweens
{
    private const Ease DEFAULT_EASE = Ease.OutQuad;

    /// <summary>Counts any number from one value to another.</summary>
    public static Motion Number(float from, float to, float seconds, Action<float> set, Ease ease = DEFAULT_EASE) =>
        new(static () => false, seconds, ease, () => t => set(Mix(from, to, t)));

    /// <summary>Moves the anchored position.</summary>
    public static Motion MoveTo(this SceneObject target, Vector2 position, float seconds, Ease ease = DEFAULT_EASE) =>
        Vector(target, () => target.Position, value => target.Position = value, position, seconds, ease);

    /// <summary>
    /// Y is read afresh at every step and written back unchanged, so this can run alongside MoveYTo
    /// on one object; MoveTo writes both axes and would overwrite it.
    /// </summary>
    public static Motion MoveXTo(this SceneObject target, float x, float seconds, Ease ease = DEFAULT_EASE) =>
        Scalar(target, () => target.Position.X, value => target.Position = target.Position with { X = value }, x, seconds, ease);

    public static Motion MoveYTo(this SceneObject target, float y, float seconds, Ease ease = DEFAULT_EASE) =>
        Scalar(target, () => target.Position.Y, value => target.Position = target.Position with { Y = value }, y, seconds, ease);

    public static Motion MoveLocalTo(this SceneObject target, Vector2 position, float seconds, Ease ease = DEFAULT_EASE) =>
        Vector(target, () => target.LocalPosition, value => target.LocalPosition = value, position, seconds, ease);

    public static Motion MoveWorldTo(this SceneObject target, Vector2 position, float seconds, Ease ease = DEFAULT_EASE) =>
        Vector(target, () => target.WorldPosition, value => target.WorldPosition = value, position, seconds, ease);

    public static Motion ScaleTo(this SceneObject target, float scale, float seconds, Ease ease = DEFAULT_EASE) =>
        target.ScaleTo(new Vector2(scale), seconds, ease);

    public static Motion ScaleTo(this SceneObject target, Vector2 scale, float seconds, Ease ease = DEFAULT_EASE) =>
        Vector(target, () => target.Scale, value => target.Scale = value, scale, seconds, ease);

    public static Motion ResizeTo(this SceneObject target, Vector2 size, float seconds, Ease ease = DEFAULT_EASE) =>
        Vector(target, () => target.Size, value => target.Size = value, size, seconds, ease);

    /// <summary>Turns through every degree between the two angles, never the short way round.</summary>
    public static Motion RotateTo(this SceneObject target, float degrees, float seconds, Ease ease = DEFAULT_EASE) =>
        Scalar(target, () => target.Rotation, value => target.Rotation = value, degrees, seconds, ease);

    /// <summary>
    /// The turn counts from the rotation found at the beginning. Since that is read only once,
    /// looping does not add up: 90 degrees looped three times covers the same 90 degrees each time.
    /// </summary>
    public static Motion RotateBy(this SceneObject target, float degrees, float seconds, Ease ease = DEFAULT_EASE) =>
        Between(target, () => target.Rotation, seconds, ease, (from, t) => target.Rotation = from + degrees * t);

    public static Motion ColorTo(this Graphic target, Color color, float seconds, Ease ease = DEFAULT_EASE) =>
        Between(target.Owner, () => target.Color, seconds, ease, (from, t) => target.Color = Color.Lerp(from, color, t));

    /// <summary>
    /// Alpha is part of the graphic's colour, and ColorTo writes the whole colour, so when both run
    /// on one graphic the later write in a frame decides the alpha.
    /// </summary>
    public static Motion FadeTo(this Graphic target, float alpha, float seconds, Ease ease = DEFAULT_EASE) =>
        Scalar(target.Owner, () => target.Alpha, value => target.Alpha = value, alpha, seconds, ease);

    public static Motion FadeTo(this CanvasGroup target, float alpha, float seconds, Ease ease = DEFAULT_EASE) =>
        Scalar(target.Owner, () => target.Alpha, value => target.Alpha = value, alpha, seconds, ease);

    public static Motion SlideTo(this Slider target, float end, float seconds, Ease ease = DEFAULT_EASE) =>
        Scalar(target.Owner, () => target.Value, value => target.Value = value, end, seconds, ease);

    /// <summary>Springs out by <paramref name="punch"/> and back to rest.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings past the rest.</param>
    public static Motion PunchPosition(this SceneObject target, Vector2 punch, float seconds, int vibrato, float elasticity) =>
        Between(target, () => target.Position, seconds, Ease.Linear,
            (rest, t) => target.Position = rest + punch * Swing(t, vibrato * seconds, elasticity));

    /// <inheritdoc cref="PunchPosition"/>
    public static Motion PunchScale(this SceneObject target, Vector2 punch, float seconds, int vibrato, float elasticity) =>
        Between(target, () => target.Scale, seconds, Ease.Linear,
            (rest, t) => target.Scale = rest + punch * Swing(t, vibrato * seconds, elasticity));

    /// <summary>Jolts the anchored position about, ever more gently, and ends at rest.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Degrees by which a jolt may stray from going straight back.</param>
    public static Motion Shake(this SceneObject target, float seconds, float strength, int vibrato, float randomness)
    {
        // One stop per jolt plus the closing one, with at least one jolt between two rests. The
        // first and last stops stay zero, so the object starts and ends exactly at rest. With
        // vibrato 10 over 0.5 seconds there are 6 stops, of which 1 to 4 are filled. They are
        // drawn here, not when the tween begins, so each loop repeats the same jolts.
        var stops = new Vector2[Math.Max((int)(vibrato * seconds), 2) + 1];
        float degrees = Dice.Range(0f, 360f);
        for (int i = 1; i < stops.Length - 1; i++)
        {
            (float sin, float cos) = float.SinCos(float.DegreesToRadians(degrees));
            // The first jolt has full strength and later ones fall off evenly: with 6 stops the
            // factors are 1, 0.8, 0.6 and 0.4.
            stops[i] = new Vector2(cos, sin) * strength * (1 - (i - 1f) / (stops.Length - 1));
            degrees += 180 + Dice.Range(-randomness, randomness);
        }

        return Between(target, () => target.Position, seconds, Ease.Linear, (rest, t) =>
        {
            float place = t * (stops.Length - 1);
            // At t = 1 place is the last index, which has no stop after it. Holding stop one lower
            // makes the blend 1 and lands on the closing zero: with 6 stops, place 5 gives stop 4.
            int stop = Math.Min((int)place, stops.Length - 2);
            target.Position = rest + Vector2.Lerp(stops[stop], stops[stop + 1], place - stop);
        });
    }

    /// <summary>Flies from where the object stands through the world points, on a Catmull-Rom curve at an even speed.</summary>
    public static Motion FollowPath(
        this SceneObject target, IReadOnlyList<Vector2> points, float seconds, Ease ease = DEFAULT_EASE) =>
        Between(target, () => new CurvedPath([target.WorldPosition, .. points]), seconds, ease,
            (path, t) => target.WorldPosition = path.PointAt(t));

    /// <summary>
    /// Gives the share of the punch at progress t. The factor 1 - t damps the wave to zero at the
    /// end, and only its negative half is scaled by elasticity, so 0 never passes the rest. With 2
    /// swings and elasticity 0.5, t = 0.25 gives 0.75 and t = 0.75 gives -0.25 * 0.5 = -0.125.
    /// </summary>
    private static float Swing(float t, float swings, float elasticity)
    {
        // Each swing is half a sine wave; at least two are needed for one out and one past the
        // rest.
        float wave = float.SinPi(t * Math.Max(float.Round(swings), 2)) * (1 - t);
        return wave < 0 ? wave * elasticity : wave;
    }

    // In this form the ends are met exactly, so that a finished tween leaves no rounding behind.
    private static float Mix(float from, float to, float t) => from * (1 - t) + to * t;

    private static Motion Scalar(SceneObject target, Func<float> get, Action<float> set, float end, float seconds, Ease ease) =>
        Between(target, get, seconds, ease, (from, t) => set(Mix(from, end, t)));

    /// <summary>
    /// Equal start and end skip the mixing, whose rounding could make a value that should stand
    /// still flicker in its last digits.
    /// </summary>
    private static Motion Vector(
        SceneObject target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds, Ease ease) =>
        Between(target, get, seconds, ease, (from, t) => set(from == end ? end : from * (1 - t) + end * t));

    private static Motion Between<T>(SceneObject target, Func<T> readStart, float seconds, Ease ease, Action<T, float> apply) =>
        new(() => target.IsDestroyed, seconds, ease, () =>
        {
            // Held for the whole tween, because apply overwrites the property this came from;
            // reading it again at each step would compound the change.
            T start = readStart();
            return t => apply(start, t);
        });
}
