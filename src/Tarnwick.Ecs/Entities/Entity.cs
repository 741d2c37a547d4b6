using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs;

/// <summary>A set of components, addressed by index. Game code uses the generated accessors of a subclass.</summary>
public abstract class Entity
{
    // A run makes 70 to 85 groups after its crowd's entities; room for 128 more is two words, 16 bytes an entity.
    const int GroupsMadeLater = 128;

    /// <summary>The ids of the groups that this entity is in.</summary>
    internal BitSet Groups;

    Context _context = null!;

    // A flag is only its bit, and shares one slot that stays empty: the instance it holds is its shared one, as no
    // other ever goes onto its pool, which is only a count. A value component has an instance in a slot of its own.
    BitSet _present;
    Slot<IComponent>[] _values = [];

    // By component index, where its value lives in _values.
    int[] _slotOf = [];

    // The context's, by component index.
    Pool<IComponent>[] _pools = [];
    List<object> _owners = null!;

    /// <summary>Rises by one for every entity that the context creates, recycled or not.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>False once the entity is destroyed.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>How many collectors, snapshots and owners keep this object from being recycled.</summary>
    public int RetainCount { get; private set; }

    /// <summary>A small number that stays with the object through recycling; sets index their arrays by it.</summary>
    internal int Number { get; private set; }

    public bool HasComponent(int index) => _present[index];

    /// <summary>The indices of the components that the entity has.</summary>
    internal BitSet Components => _present;

    /// <summary>Removes every component at once. The object is recycled when nothing retains it.</summary>
    public void Destroy()
    {
        if (!IsEnabled)
            throw new EcsException($"Cannot destroy {this}!", "The entity has already been destroyed.");

        IsEnabled = false;
        var flagsPooled = _context.SharedFlagsPooled;
        foreach (var index in _present)
            ReturnValue(index, flagsPooled);
        _present.Clear();

        Hold();
        _context.Destroyed(this);
        LetGo();
    }

    /// <summary>Keeps this object from being recycled, even if it is destroyed, until the owner releases it.</summary>
    public void Retain(object owner)
    {
        if (_owners.Contains(owner))
            throw new EcsException($"{owner} cannot retain {this}!", "It already retains this entity.");
        _owners.Add(owner);
        Hold();
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
            throw new EcsException($"{owner} cannot release {this}!", "It does not retain this entity.");
        LetGo();
    }

    public override string ToString()
    {
        var names = new List<string>();
        foreach (var index in _present)
            names.Add(_context.Info.ComponentNames[index]);
        return $"{_context} entity {CreationIndex} ({string.Join(", ", names)})";
    }

    /// <summary>
    /// Adds a flag with the instance that left an entity of this context most recently, or else the flag's shared
    /// one, or removes it and pools the instance. Setting a flag to the state it has does nothing at all.
    /// </summary>
    protected void SetFlag(int index, bool value)
    {
        if (_present[index] == value)
            return;

        if (!value)
        {
            RemoveComponent(index);
            return;
        }

        if (!IsEnabled)
            Refuse("add", index, "");
        // The pooled instance is the shared one too, so the bit alone installs it.
        ref var pooled = ref _context.SharedFlagsPooled[index];
        if (pooled > 0)
            pooled--;
        _present.Add(index);
        _context.Groups.Added(this, index);
    }

    /// <summary>The instance that the entity holds, a flag's too.</summary>
    [TestHook("The instance held at an index, so that a test can see that the holders of a flag share one.")]
    public IComponent GetComponent(int index) => _values[_slotOf[index]].Value ?? GetFlag(index);

    /// <summary>The instance of a component with fields. Knowing that it is no flag keeps the getters short.</summary>
    protected IComponent GetValue(int index)
    {
        var component = _values[_slotOf[index]].Value;
        if (component is null)
            Refuse("get", index, "The entity does not have it: test for it first.");
        return component;
    }

    /// <summary>
    /// The instance of a component that left an entity of this context most recently, still holding the values it
    /// had there, or null. Every caller overwrites all of its fields.
    /// </summary>
    protected T? TakePooled<T>(int index)
        where T : class, IComponent =>
        // Only instances of the component's own class go onto its pool.
        Unsafe.As<T>(_pools[index].Take());

    protected void AddComponent(int index, IComponent component)
    {
        if (_present[index])
            Refuse("add", index, "The entity already has it: replace it instead.");
        if (!IsEnabled)
            Refuse("add", index, "");
        Attach(index, component);
    }

    /// <summary>
    /// Installs the instance that left an entity of this context most recently, or a new one, in the place of the one
    /// that the entity holds, and pools that one; then the caller writes every field and tells the groups. Null, with
    /// nothing changed, when the entity does not have the component.
    /// </summary>
    protected T? Exchange<T>(int index)
        where T : class, IComponent, new()
    {
        ref var slot = ref _values[_slotOf[index]];
        if (slot.Value is not { } held)
            return null;

        var fresh = Unsafe.As<T>(_pools[index].Exchange(held)) ?? new T();
        slot.Value = fresh;
        return fresh;
    }

    /// <summary>Tells the groups that a component has been given another instance.</summary>
    protected void Replaced(int index) => _context.Groups.Replaced(this, index);

    protected void RemoveComponent(int index)
    {
        if (!_present[index])
            Refuse("remove", index, "The entity does not have it: test for it first.");

        _present.Remove(index);
        ReturnValue(index, _context.SharedFlagsPooled);
        _context.Groups.Removed(this, index);
    }

    internal IComponent? FindComponent(int index) => _values[_slotOf[index]].Value ?? HeldFlag(index);

    internal void Join(Context context, int number)
    {
        _context = context;
        // Sized for the groups there are already and for those made later (a run's first save, a bot, the flags first
        // asked about in play), and made together, so that the entity and its sets lie side by side.
        _present = new BitSet(context.TotalComponents);
        Groups = new BitSet(context.Groups.Count + GroupsMadeLater);
        _values = new Slot<IComponent>[context.Info.SlotCount];
        _owners = new(4);
        _slotOf = context.Info.Slots;
        _pools = context.Pools;
        Number = number;
    }

    internal void Enable(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsEnabled = true;
    }

    internal void Hold() => RetainCount++;

    internal void LetGo()
    {
        if (--RetainCount == 0 && !IsEnabled)
            _context.Recycle(this);
    }

    void Attach(int index, IComponent component)
    {
        _present.Add(index);
        _values[_slotOf[index]].Value = component;
        _context.Groups.Added(this, index);
    }

    void ReturnValue(int index, int[] flagsPooled)
    {
        ref var slot = ref _values[_slotOf[index]];
        if (slot.Value is null)
        {
            flagsPooled[index]++;
            return;
        }
        _pools[index].Return(slot.Value);
        slot.Value = null;
    }

    IComponent? HeldFlag(int index) => _present[index] ? _context.Info.SharedFlags[index] : null;

    IComponent GetFlag(int index)
    {
        var flag = HeldFlag(index);
        if (flag is null)
            Refuse("get", index, "The entity does not have it: test for it first.");
        return flag;
    }

    [DoesNotReturn]
    void Refuse(string verb, int index, string hint) =>
        throw new EcsException(
            $"Cannot {verb} component '{_context.Info.ComponentNames[index]}' of {this}!",
            IsEnabled ? hint : "The entity has been destroyed."
        );
}
