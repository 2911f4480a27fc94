namespace Quibra.game.scenes;

/// <summary>Lets a scene say where a thing is in the same line that makes it.</summary>
public static class Placing
{
    extension(SceneObject target)
    {
        public SceneObject At(float x, float y)
        {
            target.Position = new Vector2(x, y);
            return target;
        }

        public SceneObject Hidden()
        {
            target.SetActive(false);
            return target;
        }
    }

    extension(Button button)
    {
        public Label Caption =>
            button.Owner.Find<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{button} has no caption.");
    }

    extension<T>(T component) where T : Component
    {
        public T At(float x, float y) => component.Placed(owner => owner.At(x, y));

        public T Hidden() => component.Placed(owner => owner.Hidden());

        /// <summary>Names the object, which is how tests and logs refer to it.</summary>
        public T Named(string name) => component.Placed(owner => owner.Name = name);

        public T Scaled(float scale) => component.Placed(owner => owner.SetScale(scale));

        public T Turned(float degrees) => component.Placed(owner => owner.Rotation = degrees);

        public T Lifted(int layer) => component.Placed(owner => owner.Layer = layer);

        private T Placed(Action<SceneObject> change)
        {
            change(component.Owner);
            return component;
        }
    }
}
