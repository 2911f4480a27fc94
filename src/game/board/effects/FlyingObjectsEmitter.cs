/*
 * Animates objects towards a counter in two ways. Throw goes through the static instance, spawns
 * hidden copies of a template under the emitter, and runs them in one sequence that shows each at
 * take-off, hides it on arrival and destroys them all at the end. ThrowGO needs no instance: it
 * gives an existing object a FlyingObject component that does the flying. An emitter must
 * therefore have been created before Throw is called, but not before ThrowGO.
 */
namespace Quibra;

/// <summary>Flies things to a counter: a swarm of new objects, or one that already exists. Positions are in the world.</summary>
public sealed class FlyingObjectsEmitter : Component
{
    /// <summary>
    /// Applied to spawned objects on top of the caller's scales, so a finalScale of 0.5 ends at
    /// 0.65; ThrowGO passes its endScale on unmultiplied.
    /// </summary>
    private const float SCALE_MULTIPLIER = 1.3f;
    private const int MOST_IN_A_LIMITED_THROW = 5;
    private const float FOLLOWERS_DELAY = 0.1f;

    /// <summary>
    /// Set in OnCreated, so the emitter created last is the one in use.
    /// </summary>
    private static FlyingObjectsEmitter? instance;

    public required Template<SceneObject> starTemplate { get; init; }

    public Template<SceneObject>? expTemplate { get; init; }

    public Template<SceneObject>? moneySilverTemplate { get; init; }

    public Template<SceneObject>? moneyGoldTemplate { get; init; }

    public Template<SceneObject>? flashTemplate { get; init; }

    public Template<SceneObject>? energyTemplate { get; init; }

    public Template<SceneObject>? karmaBadTemplate { get; init; }

    public Template<SceneObject>? karmaNeutralTemplate { get; init; }

    public Template<SceneObject>? karmaGoodTemplate { get; init; }

    /// <summary>Sends one object ahead and the others just behind it, all along one arc.</summary>
    /// <param name="externalObj">Copied in place of the type's template, and then destroyed.</param>
    /// <param name="finalScale">-1 or less keeps the scale.</param>
    public static void Throw(int amount, ThrowObjectType type, Vector2 startPos, Vector2 endPos, float duration, Ease ease,
        Action? onEndThrow = null, SceneObject? externalObj = null, float startScale = 1, float finalScale = -1,
        Action? onSingleThrowEnded = null, Action? onSingleThrowStarted = null, bool unlimitedAmount = false)
    {
        FlyingObjectsEmitter emitter = instance ?? throw new InvalidOperationException("The scene has no emitter.");
        // With an external object the type is not looked up, so it needs no template in the scene.
        Template<SceneObject> template = externalObj is null ? emitter.TemplateOf(type) : externalObj.CopyLook;
        List<SceneObject> swarm = [];
        // An amount of 12 gives 5 objects, or all 12 with unlimitedAmount; zero or less gives
        // none.
        while (swarm.Count < (unlimitedAmount ? amount : Math.Min(amount, MOST_IN_A_LIMITED_THROW)))
            swarm.Add(emitter.Spawn(template, startPos));
        // Destroyed only now, because the loop above copies it for each spawned object.
        externalObj?.DestroyNow();

        Vector2[] path = [FlightArc.ForSwarm(startPos, endPos), endPos];
        var sequence = new Sequence();
        foreach (SceneObject thrown in swarm)
        {
            // The first object's tweens are appended, so its flight waits for its scaling; the
            // others join with a delay instead.
            Func<Tween, Sequence> add = thrown == swarm[0]
                ? sequence.Append
                : tween => sequence.Join(tween.Delay(FOLLOWERS_DELAY));
            if (startScale != 1)
                add(thrown.ScaleTo(SCALE_MULTIPLIER * startScale, 0.25f));
            add(thrown.FollowPath(path, duration, ease)
                .OnStart(() => thrown.SetActive(true))
                .OnStart(onSingleThrowStarted)
                .OnComplete(onSingleThrowEnded)
                .OnComplete(() => thrown.SetActive(false)));
            // Zero is a real target here and shrinks the object away in flight.
            if (finalScale > -1)
                sequence.Join(thrown.ScaleTo(SCALE_MULTIPLIER * finalScale, duration));
        }
        // Objects that have landed are only hidden until the whole sequence completes, then
        // destroyed together.
        sequence.OnComplete(onEndThrow).OnComplete(() => swarm.ForEach(thrown => thrown.Destroy()));
    }

    /// <param name="speed">The length of the flight in seconds.</param>
    public static void ThrowGO(SceneObject sourceGO, Vector2 endPos, float endScale, float speed, Ease easeType,
        Action? onEndThrow) =>
        ThrowGO(sourceGO, endPos, endScale, speed, easeType, revertMiddlePoint: false, onEndThrow);

    public static void ThrowGO(SceneObject sourceGO, Vector2 endPos, float endScale, float speed, Ease easeType,
        bool revertMiddlePoint, Action? onEndThrow) =>
        ThrowGO(sourceGO, endPos, endScale, speed, easeType, offsetPower: 1, needRotate: false, revertMiddlePoint, onEndThrow);

    public static void ThrowGO(SceneObject sourceGO, Vector2 endPos, float endScale, float speed, Ease easeType,
        float offsetPower, bool needRotate, bool revertMiddlePoint, Action? onEndThrow) =>
        sourceGO.With(new FlyingObject())
            .ThrowGO(endPos, endScale, speed, easeType, offsetPower, needRotate, revertMiddlePoint, onEndThrow);

    protected override void OnCreated() => instance = this;

    private SceneObject Spawn(Template<SceneObject> template, Vector2 position)
    {
        SceneObject thrown = template();
        // Kept hidden until its flight starts, as the sequence may make it wait.
        thrown.SetActive(false);
        Owner.Add(thrown);
        thrown.SetScale(SCALE_MULTIPLIER);
        thrown.WorldPosition = position;
        return thrown;
    }

    /// <summary>
    /// An unset optional template and an unknown type both end as null and throw.
    /// </summary>
    private Template<SceneObject> TemplateOf(ThrowObjectType type) => type switch
    {
        ThrowObjectType.Star => starTemplate,
        ThrowObjectType.Exp => expTemplate,
        ThrowObjectType.MoneySilver => moneySilverTemplate,
        ThrowObjectType.MoneyGold => moneyGoldTemplate,
        ThrowObjectType.Flash => flashTemplate,
        ThrowObjectType.Energy => energyTemplate,
        ThrowObjectType.KarmaBad => karmaBadTemplate,
        ThrowObjectType.KarmaNeutral => karmaNeutralTemplate,
        ThrowObjectType.KarmaGood => karmaGoodTemplate,
        _ => null,
    } ?? throw new ArgumentOutOfRangeException(nameof(type), type, "The scene has no template of this type.");
}
