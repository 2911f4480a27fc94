/*
 * Rebuilds the frame's drawing order from the scene tree. Collect starts with the canvas-to-window
 * transform, Visit carries the inherited state down and adds an item for each live graphic, and a
 * sort by order, layer and index finishes the list.
 */
using System.Runtime.InteropServices;

namespace Quibra.Engine;

/// <summary>The live graphics from back to front: drawn in this order, and hit in the reverse.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> mItems = [];

    /// <summary>
    /// A view into the list itself, not to be kept across a Collect.
    /// </summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(mItems);

    /// <summary>Whether some object's scale changed in this frame, so that it may not be drawn at its sharpest yet.</summary>
    public bool HasScaling { get; private set; }

    public void Collect(SceneObject root)
    {
        float zoom = Camera.PixelsPerCanvasUnit;
        // Flips y and moves the origin to the centre: at zoom 2 on an 800 by 600 screen, (10, 20)
        // lands on (420, 260).
        Matrix3x2 toWindow = Matrix3x2.CreateScale(zoom, -zoom) * Matrix3x2.CreateTranslation(Camera.ScreenSize / 2);

        mItems.Clear();
        HasScaling = false;
        Visit(root, new Inherited(toWindow, new Vector2(zoom), Alpha: 1, Dull: false, TakesPointer: true, Order: 0, Layer: 0));
        // The sort is not stable; the index in each item keeps ties in visiting order.
        CollectionsMarshal.AsSpan(mItems).Sort();
    }

    /// <summary>
    /// The state is a struct passed by value, so changes reach the children but not the siblings.
    /// </summary>
    private void Visit(SceneObject target, Inherited state)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // False leaves out this object and its whole subtree.
            if (components[i] is IShapesSubtree shaper && !shaper.Apply(ref state))
                return;
        }

        bool scaling = target.ScaledInFrame == Time.FrameCount;
        HasScaling |= scaling;
        state.ToWindow = target.LocalToParent * state.ToWindow;
        // A scale being animated counts as 1 here but in full in ToWindow, and that difference is
        // what IsStretched detects.
        state.RestScale *= scaling ? Vector2.One : Vector2.Abs(target.Scale);
        state.Layer = target.Layer ?? state.Layer;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsLive: true } graphic)
                mItems.Add(new DrawItem(graphic, state, target.Rect, mItems.Count));
        }

        IReadOnlyList<SceneObject> children = target.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Visit(children[i], state);
        }
    }
}
