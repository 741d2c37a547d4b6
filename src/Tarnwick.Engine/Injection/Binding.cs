namespace Tarnwick.Engine;

/// <summary>How a container makes one kind of object. One shared instance unless told otherwise.</summary>
public sealed class Binding
{
    readonly Type _contract;
    bool _answersInterfaces;

    internal Binding(Type contract) => _contract = Concrete = contract;

    internal Type Concrete { get; private set; }
    internal bool IsTransient { get; private set; }
    internal Func<Container, object>? Method { get; private set; }
    internal object? Instance { get; set; }
    internal bool IsUnderConstruction { get; set; }

    public Binding To<TConcrete>()
        where TConcrete : class => To(typeof(TConcrete));

    public Binding To(Type concrete)
    {
        if (!_contract.IsAssignableFrom(concrete))
            throw new InjectionException($"{concrete.Name} is not a {_contract.Name}.");
        Concrete = concrete;
        return this;
    }

    /// <summary>Also answers for each interface of the type, which is how a service comes to be ticked and disposed.</summary>
    public Binding WithInterfaces()
    {
        _answersInterfaces = true;
        return this;
    }

    public Binding AsTransient()
    {
        IsTransient = true;
        return this;
    }

    public Binding FromInstance(object instance)
    {
        Instance = instance;
        return To(instance.GetType());
    }

    public Binding FromMethod(Func<Container, object> method)
    {
        Method = method;
        return this;
    }

    internal bool Answers(Type type) =>
        type == _contract || (_answersInterfaces && type.IsInterface && type.IsAssignableFrom(Concrete));
}
