using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>Makes services and hands each what its constructor and its [Inject] methods ask for.</summary>
public sealed class Container : IDisposable
{
    const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<Binding> _bindings = [];
    readonly List<ITickable> _tickables = [];
    int _bindingsSearchedForTickables;

    public Container() => Bind<Container>().FromInstance(this);

    public Binding Bind<T>()
        where T : class
    {
        var binding = new Binding(typeof(T));
        _bindings.Add(binding);
        return binding;
    }

    public bool HasBinding<T>() => _bindings.Exists(binding => binding.Answers(typeof(T)));

    /// <summary>Lets a signal be fired on the container's <see cref="SignalBus"/>, which is bound on first need.</summary>
    public void DeclareSignal<TSignal>()
    {
        if (!HasBinding<SignalBus>())
            Bind<SignalBus>();
        Resolve<SignalBus>().Declare<TSignal>();
    }

    public T Resolve<T>() => (T)Resolve(typeof(T), askedBy: null);

    /// <summary>Makes a new object that need not be bound. The arguments are matched to parameters by type.</summary>
    public T Create<T>(params object[] arguments)
        where T : class
    {
        var instance = Construct(typeof(T), arguments);
        Inject(instance);
        return (T)instance;
    }

    /// <summary>Calls the target's [Inject] methods, those of its base classes first.</summary>
    public void Inject(object target) => Inject(target, target.GetType());

    /// <summary>Copies a dormant template, injects the copy's behaviours and only then lets their hooks run.</summary>
    public T Instantiate<T>(T template, SceneObject? parent = null)
        where T : Behaviour
    {
        var copy = template.CloneOwner();
        copy.Owner.GetAllInChildren<Behaviour>(includeInactive: true).ForEach(Inject);
        copy.Owner.Spawn(parent);
        return copy;
    }

    /// <summary>Ticks every service bound as an <see cref="ITickable"/>, those bound late included.</summary>
    public void Tick()
    {
        while (_bindingsSearchedForTickables < _bindings.Count)
        {
            var binding = _bindings[_bindingsSearchedForTickables++];
            if (binding.Answers(typeof(ITickable)) && !binding.IsTransient)
                _tickables.Add((ITickable)Provide(binding));
        }
        foreach (var tickable in _tickables)
            tickable.Tick();
    }

    /// <summary>Disposes the services that were made, last bound first.</summary>
    public void Dispose()
    {
        for (var i = _bindings.Count - 1; i >= 0; i--)
            if (_bindings[i].Answers(typeof(IDisposable)))
                (_bindings[i].Instance as IDisposable)?.Dispose();
        _bindings.Clear();
        _tickables.Clear();
        _bindingsSearchedForTickables = 0;
    }

    object Resolve(Type type, Type? askedBy)
    {
        var matches = _bindings.FindAll(binding => binding.Answers(type));
        if (matches.Count == 1)
            return Provide(matches[0]);

        var problem = matches.Count == 0 ? "Nothing is bound" : "Several things are bound";
        var asker = askedBy == null ? "" : $", which {askedBy.Name} needs";
        throw new InjectionException($"{problem} to {type.Name}{asker}.");
    }

    object Provide(Binding binding)
    {
        if (binding.Instance != null)
            return binding.Instance;

        var instance = Make(binding);
        // Kept before its methods are injected, so that two services may know each other through them.
        if (!binding.IsTransient)
            binding.Instance = instance;
        if (binding.Method == null)
            Inject(instance);
        return instance;
    }

    object Make(Binding binding)
    {
        if (binding.IsUnderConstruction)
            throw new InjectionException($"{binding.Concrete.Name} needs itself to be constructed.");
        binding.IsUnderConstruction = true;
        try
        {
            return binding.Method?.Invoke(this) ?? Construct(binding.Concrete, []);
        }
        finally
        {
            binding.IsUnderConstruction = false;
        }
    }

    object Construct(Type type, object[] given)
    {
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length);
        if (constructor == null || type.IsAbstract)
            throw new InjectionException($"{type.Name} cannot be constructed.");
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(constructor, given), null);
    }

    void Inject(object target, Type type)
    {
        if (type.BaseType != null)
            Inject(target, type.BaseType);
        foreach (var method in type.GetMethods(OwnMethods))
            if (method.IsDefined(typeof(InjectAttribute), inherit: false))
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(method, []), null);
    }

    object[] ArgumentsFor(MethodBase method, object[] given)
    {
        var unused = given.ToList();
        return [.. method.GetParameters().Select(parameter => Take(parameter.ParameterType))];

        object Take(Type type)
        {
            var index = unused.FindIndex(type.IsInstanceOfType);
            if (index < 0)
                return Resolve(type, method.DeclaringType);
            var argument = unused[index];
            unused.RemoveAt(index);
            return argument;
        }
    }
}
