using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// A node of the scene graph, with its transform and its behaviours. A new object is dormant until it is spawned or
/// put under a live parent, so that a whole tree can be composed before any hook runs.
/// </summary>
public partial class SceneObject : IDestructible
{
    readonly List<SceneObject> _children = [];
    readonly List<Behaviour> _behaviours = [];
    SceneObject? _parent;
    Scene? _rootOf;
    bool _active = true;
    int _contactBehaviours;

    public SceneObject() => Name = GetType().Name;

    public SceneObject(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its own switch; see <see cref="IsActiveInHierarchy"/> for the effect.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActive();
        }
    }

    /// <summary>In a scene, and switched on like all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Null while dormant.</summary>
    public Scene? Scene => Root._rootOf;

    public SceneObject Root => _parent?.Root ?? this;

    /// <summary>Spares a crowd's thousands of contacts the search for a listener.</summary>
    internal bool MayHearContacts => _contactBehaviours > 0;

    /// <summary>Counts the contact behaviours ever added, so that what was read of the listeners can tell it is stale.</summary>
    internal static int ListenersAdded { get; private set; }

    /// <summary>Its contact behaviour while it has just one, as nearly every object does.</summary>
    internal ContactBehaviour? SoleListener { get; private set; }

    /// <summary>Counts additions and removals of behaviours anywhere, so that a walk over them can tell it is stale.</summary>
    internal static int BehavioursChanged { get; private set; }

    /// <summary>Kept for life, so that pooled objects come and go as roots without allocating.</summary>
    internal LinkedListNode<SceneObject>? SceneNode { get; set; }

    /// <summary>Setting it keeps the local transform; see <see cref="SetParent"/>.</summary>
    [NotCopied]
    public SceneObject? Parent
    {
        get => _parent;
        set => SetParent(value, keepWorld: false);
    }

    /// <summary>Makes room ahead for this many children, for a holder that a crowd passes through.</summary>
    public void ReserveChildren(int children) => _children.EnsureCapacity(children);

    /// <summary>An initialiser appends to those that the constructor made.</summary>
    [NotCopied]
    public IReadOnlyList<SceneObject> Children
    {
        get => _children;
        init
        {
            foreach (var child in value)
                child.Parent = this;
        }
    }

    /// <summary>An initialiser appends to those that the constructor made.</summary>
    [NotCopied]
    public IReadOnlyList<Behaviour> Behaviours
    {
        get => _behaviours;
        init
        {
            foreach (var behaviour in value)
                Add(behaviour);
        }
    }

    /// <summary>Its place among its parent's children; a value past either end means that end.</summary>
    [NotCopied]
    public int SiblingIndex
    {
        get => _parent is null ? 0 : _parent.PlaceOf(this);
        set
        {
            if (_parent is null)
                return;
            _parent._children.RemoveAt(_parent.PlaceOf(this));
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            _parent.OnChildrenChanged();
        }
    }

    /// <summary>A live object that loses its parent stays in its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld)
    {
        if (IsDestroyed || parent == _parent)
            return;
        if (parent?.IsDescendantOf(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");
        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        var left = WorldLeft();
        var world = keepWorld ? (Position, Rotation, WorldScale) : default;
        Attach(parent, parent is null ? Scene : null);
        if (keepWorld)
            PlaceInWorld(world.Position, world.Rotation, world.WorldScale);
        RefreshActive();
        FollowWorld(left);
    }

    public TChild AddChild<TChild>(TChild child)
        where TChild : SceneObject
    {
        child.Parent = this;
        return child;
    }

    public bool IsDescendantOf(SceneObject ancestor) => this == ancestor || _parent?.IsDescendantOf(ancestor) == true;

    /// <summary>Makes it a root that no scene change unloads.</summary>
    public void Persist() => MoveTo(Scenes.Persistent);

    /// <summary>Makes it a root of that scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (IsDestroyed)
            return;
        var left = WorldLeft();
        SetParent(null, keepWorld: true);
        Attach(null, scene);
        RefreshActive();
        FollowWorld(left);
    }

    public T Add<T>()
        where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Owner = this;
        _behaviours.Add(behaviour);
        BehavioursChanged++;
        if (behaviour is ContactBehaviour listener)
        {
            SoleListener = ++_contactBehaviours == 1 ? listener : null;
            ListenersAdded++;
        }
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>
    /// It leaves its parent and is switched off at once, with all below it; the destruction hooks follow at the end of
    /// the frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var world = (Position, Rotation, WorldScale);
        MarkDestroyed();
        RefreshActive();
        Attach(null, null);
        PlaceInWorld(world.Position, world.Rotation, world.WorldScale);
        Scenes.ReapLater(this);
        EndLifetimes();
    }

    public void DestroyChildren()
    {
        while (!IsDestroyed && _children.Count > 0)
            _children[^1].Destroy();
    }

    public override string ToString() => _parent is null ? Name : $"{_parent}/{Name}";

    /// <summary><see cref="IsActiveInHierarchy"/> has changed; behaviours hear of it next.</summary>
    protected virtual void OnActiveChanged() { }

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went or changed its place.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>It has gone over, live, to a scene of another world, whose frames are to call it from now on.</summary>
    internal virtual void OnWorldChanged(World world)
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].FollowWorld(world);
        for (var i = 0; i < _children.Count; i++)
            _children[i].OnWorldChanged(world);
    }

    /// <summary>The world of the scene that a live object is in, before a move, while worlds can be told apart.</summary>
    World? WorldLeft() => World.StandIns > 0 && IsActiveInHierarchy ? Scene?.World : null;

    void FollowWorld(World? left)
    {
        if (left is not null && IsActiveInHierarchy && Scene!.World is var joined && joined != left)
            OnWorldChanged(joined);
    }

    internal void Detach(Behaviour behaviour)
    {
        _behaviours.Remove(behaviour);
        BehavioursChanged++;
        if (behaviour is ContactBehaviour)
            SoleListener = --_contactBehaviours == 1 ? Get<ContactBehaviour>() : null;
    }

    internal void FinishDestruction()
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].Finish();
        for (var i = 0; i < _children.Count; i++)
            _children[i].FinishDestruction();
    }

    void Attach(SceneObject? parent, Scene? scene)
    {
        var former = _parent;
        if (former is not null)
            former._children.RemoveAt(former.PlaceOf(this));
        _rootOf?.Remove(this);
        (_parent, _rootOf) = (parent, scene);
        parent?._children.Add(this);
        scene?.Add(this);
        InvalidateWorld();
        former?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        OnParentChanged();
    }

    /// <summary>
    /// Compares references alone, from the end, where a new child is: the list's own search would call every older
    /// sibling's Equals, reading each object of a crowd to find one.
    /// </summary>
    int PlaceOf(SceneObject child)
    {
        var children = CollectionsMarshal.AsSpan(_children);
        for (var i = children.Length - 1; i >= 0; i--)
            if (ReferenceEquals(children[i], child))
                return i;
        throw new InvalidOperationException($"{child} is not a child of {this}.");
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    // Not left to the end of the frame, or a wait that falls due before then would resume its routine.
    void EndLifetimes()
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].EndLifetime();
        for (var i = 0; i < _children.Count; i++)
            _children[i].EndLifetimes();
    }

    void RefreshActive()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        // Every flag first, so that a hook sees the whole subtree in its new state.
        PropagateActive();
        NotifyActive();
    }

    bool ShouldBeActive => _active && !IsDestroyed && (_parent?.IsActiveInHierarchy ?? _rootOf is not null);

    void PropagateActive()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = !IsActiveInHierarchy;
        OnActiveChanged();
        foreach (var child in _children)
            child.PropagateActive();
    }

    // Hooks may add, remove and reorder; a step is repeated whenever its slot has changed hands.
    void NotifyActive()
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            behaviour.Refresh();
            if (i >= _behaviours.Count || _behaviours[i] != behaviour)
                i = -1;
        }
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.NotifyActive();
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }
}
