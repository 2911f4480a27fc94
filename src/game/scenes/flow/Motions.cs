namespace Quibra.game.scenes;

/// <summary>Decorative animations, which start afresh whenever their object is shown.</summary>
public static class Motions
{
    extension(SceneObject target)
    {
        /// <summary>Drifts up and down around its place for ever.</summary>
        public SceneObject Floating(float rise, float seconds)
        {
            Vector2 rest = target.Position;
            return target.Playing(sequence =>
            {
                target.Position = rest;
                sequence.Append(target.MoveYTo(rest.Y + rise, seconds, Ease.InOutSine)).LoopForever(backAndForth: true);
            });
        }

        public SceneObject PoppingIn(float delay = 0) => target.Playing(sequence =>
        {
            target.SetScale(0);
            sequence.Interval(delay).Append(target.ScaleTo(1, 0.35f, Ease.OutBack));
        });

        public SceneObject Playing(Action<Sequence> compose) => target.With(new Scripted(compose)).Owner;

        /// <summary>For a layout that depends on which parts the screen has switched on.</summary>
        public SceneObject WhenShown(Action arrange) => target.Playing(_ => arrange());
    }

    private sealed class Scripted(Action<Sequence> compose) : AnimationPlayer
    {
        protected override void Compose(Sequence sequence) => compose(sequence);
    }
}
