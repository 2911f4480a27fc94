namespace Quibra.Engine;

/// <summary>
/// A named rectangle in the scene tree that carries components. A new object belongs to no scene and is not active
/// in the hierarchy, so a whole tree can be built and wired before any of its components is created.
/// </summary>
public sealed partial class SceneObject(string name)
{
    private readonly List<SceneObject> mChildren = [];
    private readonly List<Component> mComponents = [];
    private bool mIsStageRoot;
    private bool mDying;

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: a later child lies above an earlier one.</summary>
    public IReadOnlyList<SceneObject> Children => mChildren;

    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object is in the scene, and it and all its ancestors are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsKeptAcrossScenes { get; private set; }

    private bool ShouldBeActive => IsActive && !mDying && (mIsStageRoot || Parent is { IsActiveInHierarchy: true });

    /// <summary>Puts a component on this object and returns it; on an active object it is created before this returns.</summary>
    public T With<T>(T component) where T : Component
    {
        component.AttachTo(this);
        mComponents.Add(component);
        component.Sync();
        return component;
    }

    /// <summary>Makes an object the last child, with its local place unchanged, and returns it.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds the component's object as the last child, making one named after its type if it has none.</summary>
    public T Add<T>(T component) where T : Component
    {
        Add(component.HasOwner ? component.Owner : new SceneObject(component.GetType().Name).With(component).Owner);
        return component;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>
    /// Moves the object to the end of another's children, either as it is or so that it stays put on the screen.
    /// </summary>
    public void SetParent(SceneObject parent, bool keepWorldPlace = false)
    {
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be put inside itself.");
        if (IsDestroyed || parent.IsDestroyed)
            return;

        Placement? before = keepWorldPlace ? WorldPlacement : null;
        Parent?.mChildren.Remove(this);
        Parent = parent;
        parent.mChildren.Add(this);
        if (before is { } place)
            WorldPlacement = place;
        Reordered();
        RefreshActivity();
    }

    /// <summary>The object's place among its siblings; 0 is drawn first.</summary>
    public int SiblingIndex
    {
        get => Parent?.mChildren.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.mChildren is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Reordered();
        }
    }

    public void SendToBack() => SiblingIndex = 0;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lets the object, with its children, outlive the scene that it came with.</summary>
    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Lifecycle.AtEndOfFrame(DestroyNow);

    public void DestroyNow()
    {
        if (mDying)
            return;

        mDying = true;
        RefreshActivity();
        foreach (Component component in mComponents.ToArray())
            component.RemoveNow();
        foreach (SceneObject child in mChildren.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        Parent?.mChildren.Remove(this);
        Parent = null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first component of a type on this very object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in mComponents)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The first component of a type on this object or below it.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive)
            return null;

        T? found = Get<T>();
        for (int i = 0; found is null && i < mChildren.Count; i++)
            found = mChildren[i].Find<T>(includeInactive);
        return found;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(member => member.mComponents).OfType<T>()];

    /// <summary>This object and all below it, parents before their children.</summary>
    public List<SceneObject> Subtree(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject member)
        {
            if (!includeInactive && !member.IsActive)
                return;
            found.Add(member);
            foreach (SceneObject child in member.mChildren)
                Collect(child);
        }
    }

    public override string ToString() => Name;

    internal static SceneObject CreateStageRoot() =>
        new("Stage") { mIsStageRoot = true, IsActiveInHierarchy = true, mSize = Camera.CanvasSize };

    internal void Forget(Component component) => mComponents.Remove(component);

    private void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        // The whole subtree changes before the first callback runs, so that every callback sees the same state.
        List<Component> affected = [];
        Propagate(affected);
        foreach (Component component in affected)
            component.Sync();
    }

    private void Propagate(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = ShouldBeActive;
        affected.AddRange(mComponents);
        foreach (SceneObject child in mChildren)
            child.Propagate(affected);
    }
}
