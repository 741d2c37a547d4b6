/*
 * Pins down what the container and the signal bus promise, using small private types whose
 * constructors, injected method and interfaces set up the cases. Each test builds its own
 * Container or SignalBus, so no binding or subscription carries over. Diary serves both as a
 * service to inject and as a log: being a list of strings, it compares directly with the expected
 * order of events.
 */
namespace Tarnwick.Engine.Tests.Injection;

public sealed class ContainerTests
{
    [Fact]
    public void Singles_are_shared_transients_are_not_and_arguments_come_before_bindings()
    {
        var container = new Container();
        container.Bind<Diary>();
        container.Bind<Key>().AsTransient();

        // The two strings fill Door's string parameters in order, stepping over Diary and Key, so
        // "oak" reaches Wood.
        var door = container.Create<Door>("front", "oak");

        Assert.Same(container.Resolve<Diary>(), door.Diary);
        Assert.NotSame(container.Resolve<Key>(), door.Key);
        Assert.Equal(("front", "oak"), (door.Name, door.Wood));
    }

    [Fact]
    public void Only_services_bound_with_their_interfaces_are_ticked_and_disposed_even_when_bound_late()
    {
        var container = new Container();
        var diary = new Diary();
        container.Bind<Watchman>().WithInterfaces().FromMethod(_ => new Watchman("early", diary));
        container.Bind<ITickable>().To<Watchman>().AsTransient().FromMethod(_ => new Watchman("transient", diary));
        container.Tick();
        container.Bind<object>().To<Watchman>().WithInterfaces().FromMethod(_ => new Watchman("late", diary));
        container.Tick();
        container.Dispose();

        // The watchman bound to ITickable without WithInterfaces leaves no trace. Disposal runs
        // backwards, so the late one leaves before the early one.
        Assert.Equal(["early ticks", "early ticks", "late ticks", "late leaves", "early leaves"], diary);
    }

    [Fact]
    public void Missing_and_circular_bindings_are_named_but_injected_methods_may_form_a_circle()
    {
        var container = new Container();
        container.Bind<Snake>();
        container.Bind<Mirror>();

        Assert.Equal(
            "Nothing is bound to Diary, which Door needs.",
            Assert.Throws<InjectionException>(() => container.Create<Door>("front", "oak")).Message
        );
        Assert.Contains("Snake", Assert.Throws<InjectionException>(container.Resolve<Snake>).Message);
        // This needs the Mirror to be stored before its injected method runs, since Construct asks
        // for that same single.
        Assert.Same(container.Resolve<Mirror>(), container.Resolve<Mirror>().Seen);
    }

    [Fact]
    public void A_signal_must_be_declared_and_reaches_each_listener_once()
    {
        var bus = new SignalBus();
        var heard = new Diary();
        Assert.Throws<InjectionException>(() => bus.Fire("undeclared"));

        bus.Declare<string>();
        bus.Subscribe<string>(heard.Add);
        // A second delegate made from the same method and target compares equal to the first, so
        // it can be recognised as a repeat, and Unsubscribe can match it.
        bus.Subscribe<string>(heard.Add);
        bus.Fire("once");
        bus.Unsubscribe<string>(heard.Add);
        bus.Fire("unheard");

        Assert.Equal(["once"], heard);
    }

    sealed class Diary : List<string>;

    sealed class Key;

    sealed record Door(string Name, Diary Diary, Key Key, string Wood);

    /// <summary>
    /// Its constructor needs another Snake, a circle that no order of construction can satisfy.
    /// </summary>
    sealed record Snake(Snake Tail, int Length = 0);

    sealed class Mirror
    {
        public Mirror? Seen;

        [Inject]
        public void Construct(Mirror seen) => Seen = seen;
    }

    sealed class Watchman(string name, Diary diary) : ITickable, IDisposable
    {
        public void Tick() => diary.Add($"{name} ticks");

        public void Dispose() => diary.Add($"{name} leaves");
    }
}
