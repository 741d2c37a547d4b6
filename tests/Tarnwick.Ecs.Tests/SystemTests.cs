/*
 * Tests passes of reactive systems, the nesting of features and a generated event system. Weigher
 * and Spotter collect toys that gain Weight or Red and hand the filtered list to a delegate, so
 * each test writes the body of the pass itself. Systems are built before the changes they are to
 * take, and what gathers between two calls of Execute is handled by the next. Order is mostly
 * checked through strings logged in _calls.
 */
namespace Tarnwick.Ecs.Tests;

public class SystemTests
{
    readonly ToyContext _toys = new();
    readonly List<string> _calls = [];

    [Fact]
    public void A_pass_filters_when_it_runs_and_leaves_its_own_changes_for_the_next()
    {
        var system = new Weigher(
            _toys,
            toys =>
            {
                _calls.Add(string.Join(",", toys.Weights()));
                // The condition holds in the first pass only; without it the system would give
                // itself new work in every pass.
                if (toys.Count > 1)
                    toys[0].ReplaceWeight(9);
            }
        );
        _toys.Weighing(1);
        // This toy is collected and then loses its weight with its life, so the filter drops it
        // when the pass runs.
        _toys.Weighing(2).Destroy();
        _toys.Weighing(3);

        system.Execute();
        system.Execute();
        // Collected but weightless by the time of the pass, this toy leaves the filtered list
        // empty, and the body is not called: hence two entries for three passes.
        _toys.Weighing(4).RemoveWeight();
        system.Execute();

        Assert.Equal(["1,3", "9"], _calls);
    }

    [Fact]
    public void A_pass_that_throws_releases_its_entities_and_is_not_repeated()
    {
        var system = new Weigher(_toys, _ => throw new InvalidOperationException());
        var toy = _toys.Weighing(1);

        Assert.Throws<InvalidOperationException>(system.Execute);

        // The collected toy is held until its pass is over, and the hold must be let go even when
        // the body throws.
        Assert.Equal(0, toy.RetainCount);
        // The body throws whenever it is called, so a quiet return shows that the failed pass left
        // nothing behind.
        system.Execute();
    }

    [Fact]
    public void A_feature_runs_nested_members_in_order_and_deactivates_them_all()
    {
        var weigher = new Weigher(_toys, _ => _calls.Add("weighed"));
        var root = new Feature()
            .Add(new Feature("Inner").Add(new Logger("a", _calls)).Add(weigher))
            .Add(new Logger("b", _calls));

        _toys.Weighing(1);
        root.Initialize();
        root.Execute();
        root.Cleanup();
        _toys.Weighing(2);
        // Toy 2 is waiting in the collector at this point and toy 3 comes later. Neither may lead
        // to a second "weighed" below, although the weigher sits one feature deeper than the root.
        root.DeactivateReactiveSystems();
        _toys.Weighing(3);
        root.TearDown();
        weigher.Execute();
        _toys.Reset();

        // Every phase, TearDown included, runs in the order of adding, with the inner feature's
        // members at the place where it was added.
        Assert.Equal("a init|b init|a run|weighed|b run|a clean|b clean|a end|b end", string.Join('|', _calls));
    }

    [Fact]
    public void Later_listeners_of_a_pass_read_the_instance_it_took_though_an_earlier_one_replaced_it()
    {
        var contexts = new Contexts();
        var system = new AnyPriceEventSystem(contexts);
        var (raiser, reader) = (new Bidder(_calls, "raise"), new Bidder(_calls, "read"));
        var first = contexts.toy.CreateEntity();
        // The raiser is added first, so it changes the price to 11 before either reader is told.
        // Both must still hear 1, the one on the same entity and the one on another.
        first.AddAnyPriceListener(raiser);
        first.AddAnyPriceListener(reader);
        contexts.toy.CreateEntity().AddAnyPriceListener(reader);
        var item = contexts.toy.CreateEntity();
        item.AddPrice(1);

        system.Execute();
        Assert.Equal(["raise 1", "read 1", "read 1"], _calls);
        Assert.Equal(11, item.price.value);

        _calls.Clear();
        system.Execute();
        // The raise made during the first pass is news for the second, which reads 11 throughout
        // while the price moves on to 21.
        Assert.Equal(["raise 11", "read 11", "read 11"], _calls);
    }

    sealed class Bidder(List<string> calls, string name) : IAnyPriceListener
    {
        public void OnAnyPrice(ToyEntity entity, int value)
        {
            calls.Add($"{name} {value}");
            if (name == "raise")
                entity.ReplacePrice(value + 10);
        }
    }

    [Fact]
    public void A_reserved_crowd_passes_through_a_system_without_allocating()
    {
        var seen = 0;
        var system = new Spotter(_toys, toys => seen += toys.Count);
        var owner = new object();
        var crowd = new ToyEntity[1000];
        _toys.CreateEntity().isRed = true;
        // A pass with a single toy does the one-time work before measuring starts, and accounts
        // for the extra 1 in the final count.
        system.Execute();
        _toys.Reserve(crowd.Length + 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < crowd.Length; i++)
        {
            crowd[i] = _toys.CreateEntity();
            crowd[i].isRed = true;
            crowd[i].Retain(owner);
        }
        system.Execute();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1 + crowd.Length, seen);
    }

    [Fact]
    public void A_system_run_within_another_keeps_its_own_entities()
    {
        var weighed = new List<string>();
        var weigher = new Weigher(_toys, toys => weighed.Add(string.Join(",", toys.Weights())));
        var spotted = new List<int>();
        var spotter = new Spotter(
            _toys,
            toys =>
            {
                weigher.Execute();
                // The count is read after the inner system has run, so a list shared between
                // systems would show 2 here in the first pass instead of 1.
                spotted.Add(toys.Count);
            }
        );
        _toys.Weighing(1);
        _toys.Weighing(2);
        _toys.CreateEntity().isRed = true;

        spotter.Execute();
        _toys.Weighing(3).isRed = true;
        spotter.Execute();

        Assert.Equal(["1,2", "3"], weighed);
        Assert.Equal([1, 1], spotted);
    }

    sealed class Weigher(ToyContext toys, Action<List<ToyEntity>> execute) : ReactiveSystem<ToyEntity>(toys)
    {
        protected override Collector<ToyEntity> GetTrigger(Context<ToyEntity> context) =>
            context.OnAdded(ToyMatcher.Weight);

        protected override bool Filter(ToyEntity entity) => entity.hasWeight;

        protected override void Execute(List<ToyEntity> entities) => execute(entities);
    }

    sealed class Spotter(ToyContext toys, Action<List<ToyEntity>> execute) : ReactiveSystem<ToyEntity>(toys)
    {
        protected override Collector<ToyEntity> GetTrigger(Context<ToyEntity> context) =>
            context.OnAdded(ToyMatcher.Red);

        protected override bool Filter(ToyEntity entity) => entity.isRed;

        protected override void Execute(List<ToyEntity> entities) => execute(entities);
    }

    /// <summary>
    /// Takes part in all four phases, so one Add puts it into each of the feature's runs.
    /// </summary>
    sealed class Logger(string name, List<string> calls)
        : IInitializeSystem,
            IExecuteSystem,
            ICleanupSystem,
            ITearDownSystem
    {
        public void Initialize() => calls.Add($"{name} init");

        public void Execute() => calls.Add($"{name} run");

        public void Cleanup() => calls.Add($"{name} clean");

        public void TearDown() => calls.Add($"{name} end");
    }
}
