/*
 * Checks which listeners EventSystems calls, in what order and with what, when entities change
 * before or during a pass. A test registers a Listener, changes entities, calls Execute for one
 * frame and compares the lines gathered in Heard. The systems are built in the constructor, before
 * any entity exists. Creation indices start at 0 in new contexts, which is why the expected lines
 * can name entities by number.
 */
namespace Tarnwick.Game.Tests.Ecs;

public class EventTests
{
    readonly Contexts _contexts = new();
    readonly Listener _listener = new();
    readonly EventSystems _events;

    public EventTests() => _events = new EventSystems(_contexts);

    [Fact]
    public void Events_are_delivered_in_a_fixed_order()
    {
        // The order matters to listeners that act on other entities: a change made in one event is
        // seen by the events further down the list.
        const string Order = """
            AnyTime AnyWave GameAnyBoss AnyElite GameCount GameXpAmount GameHealth Invulnerable GameLevel AnyRevive
            AnyGameOver AnySwarmLeader AnyEvolved AnyTracked StopTracking AnyChest GameDestroyed GameStateDestroyed
            AnyGuardianSpawner AnyGuardian AnyDoubleDamageBuff AnyDoubleXpBuff AnyBerserkBuff AnyHealthBlessing
            AnyDamageBlessing AnySpeedBlessing GameEndTime AnyLowHp AnyLowHpRemoved AnyHighHp AnyHighHpRemoved
            AnyStationary AnyStationaryRemoved AnyAvoidance AnyAvoidanceRemoved AnyOverwhelmed AnyOverwhelmedRemoved
            """;

        Assert.Equal(Order.Split(), _events.Members.Select(system => system.GetType().Name.Replace("EventSystem", "")));
    }

    [Fact]
    public void A_self_listener_hears_its_own_entity_once_a_frame_until_it_leaves()
    {
        var hero = _contexts.game.CreateEntity();
        hero.AddGameHealthListener(_listener);
        hero.ReplaceHealth(10);
        hero.ReplaceHealth(7);
        // A second entity changes its health too, but the listener sits on the hero alone and must
        // not hear 99.
        _contexts.game.CreateEntity().AddHealth(99);
        _events.Execute();

        hero.RemoveGameHealthListener(_listener);
        hero.ReplaceHealth(3);
        _events.Execute();

        // Two changes before one Execute give one call with the latest value, 7. The change to 3
        // comes after the listener has left. Taking away the last listener also takes away the
        // component that held it.
        Assert.Equal(["health 7"], _listener.Heard);
        Assert.False(hero.hasGameHealthListener);
    }

    [Fact]
    public void A_flag_that_came_and_went_is_reported_only_as_removed()
    {
        var holder = _contexts.gameState.CreateEntity();
        holder.AddAnyLowHpListener(_listener);
        holder.AddAnyLowHpRemovedListener(_listener);

        _contexts.gameState.hasLowHp = true;
        // The flag is gone again before Execute, so the listener for its arrival has nothing to
        // report, while the one for its removal is still called.
        _contexts.gameState.hasLowHp = false;
        _events.Execute();

        Assert.Equal(["low removed"], _listener.Heard);
    }

    [Fact]
    public void Listeners_may_register_others_and_destroy_entities_during_a_call()
    {
        var late = new Listener();
        var chests = Enumerable.Range(0, 3).Select(_ => _contexts.game.CreateEntity()).ToList();
        chests.ForEach(chest => chest.isChest = true);
        var buff = _contexts.game.CreateEntity();
        buff.AddEndTime(5);
        buff.AddGameEndTimeListener(_listener);
        // This runs inside the call for chest 0. AnyChest comes before GameEndTime in the fixed
        // order, so the buff is destroyed before its end time is due, and no line for it appears.
        _listener.OnFirstChest = () =>
        {
            _contexts.game.CreateEntity().AddAnyChestListener(late);
            chests[1].Destroy();
            buff.Destroy();
        };
        _contexts.game.CreateEntity().AddAnyChestListener(_listener);

        _events.Execute();

        // A chest that passed the filter is reported though gone since; an end time that is gone has nothing to tell.
        Assert.Equal(["chest 0", "chest 1", "chest 2"], _listener.Heard);
        // The listener registered during the call for chest 0 misses that chest and hears those
        // after it.
        Assert.Equal(["chest 1", "chest 2"], late.Heard);
    }

    [Fact]
    public void A_self_event_reports_an_entity_that_lost_its_flag_during_the_pass_but_not_its_listeners()
    {
        var doomed = Enumerable.Range(0, 3).Select(_ => _contexts.game.CreateEntity()).ToList();
        foreach (var entity in doomed)
        {
            entity.AddGameDestroyedListener(_listener);
            entity.gettingDestroyed = true;
        }
        var (first, kept) = (-1, -1);
        // Whichever entity is reported first changes the other two: one loses its flag but keeps
        // its listener, the other is destroyed and loses both. The indices are noted here so that
        // the test need not assume an order of delivery.
        _listener.OnFirstDestroyed = entity =>
        {
            var others = doomed.Where(other => other != entity).ToList();
            (first, kept) = (entity.CreationIndex, others[0].CreationIndex);
            others[0].gettingDestroyed = false;
            others[1].Destroy();
        };

        _events.Execute();

        // The entity that only lost its flag is still reported; the destroyed one has no listener
        // left to call.
        Assert.Equal([$"destroyed {first}", $"destroyed {kept}"], _listener.Heard);
    }

    [Fact]
    public void A_second_run_starts_as_the_first_did()
    {
        // The systems from the constructor are stopped, since each run below makes its own over
        // the same contexts.
        _events.DeactivateReactiveSystems();

        for (var run = 0; run < 2; run++)
        {
            var events = new EventSystems(_contexts);
            // The lookup by id must be empty at the start of each run, also after the reset that
            // ended the one before.
            Assert.Null(_contexts.game.GetEntityWithId(0));
            var hero = _contexts.game.CreateEntity();
            // The creation index must be 0 in both runs, or the lookup of id 0 below would not
            // find the hero.
            hero.AddId(hero.CreationIndex);
            hero.isPlayer = true;
            _contexts.gameState.CreateEntity().AddAnyGameOverListener(_listener);
            _contexts.gameState.SetGameOver(newSuccess: run == 1, newCanceled: false);
            events.Execute();
            Assert.Same(_contexts.game.playerEntity, _contexts.game.GetEntityWithId(0));

            // This change is left undelivered on purpose to the test: the run ends with work still
            // pending, and the next must not be affected.
            hero.ReplaceHealth(0);
            events.DeactivateReactiveSystems();
            _contexts.Reset();
        }

        // One line for each run shows that the listener registered in the first was gone by the
        // second.
        Assert.Equal(["over False False", "over True False"], _listener.Heard);
    }

    /// <summary>
    /// Writes all events into one list, so that order across kinds can be compared. The two hooks
    /// run only while the list is empty, before the call adds its own line, and so act during the
    /// first event heard.
    /// </summary>
    sealed class Listener
        : IGameHealthListener,
            IAnyLowHpListener,
            IAnyLowHpRemovedListener,
            IAnyChestListener,
            IAnyGameOverListener,
            IGameEndTimeListener,
            IGameDestroyedListener
    {
        public List<string> Heard { get; } = [];
        public Action? OnFirstChest { get; set; }
        public Action<GameEntity>? OnFirstDestroyed { get; set; }

        public void OnHealth(GameEntity entity, float value) => Heard.Add($"health {value}");

        public void OnEndTime(GameEntity entity, float value) => Heard.Add($"end {value}");

        public void OnDestroyed(GameEntity entity)
        {
            if (Heard.Count == 0)
                OnFirstDestroyed?.Invoke(entity);
            Heard.Add($"destroyed {entity.CreationIndex}");
        }

        public void OnAnyLowHp(GameStateEntity entity) => Heard.Add("low");

        public void OnAnyLowHpRemoved(GameStateEntity entity) => Heard.Add("low removed");

        public void OnAnyGameOver(GameStateEntity entity, bool success, bool canceled) =>
            Heard.Add($"over {success} {canceled}");

        public void OnAnyChest(GameEntity entity)
        {
            if (Heard.Count == 0)
                OnFirstChest?.Invoke();
            Heard.Add($"chest {entity.CreationIndex}");
        }
    }
}
