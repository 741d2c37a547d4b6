/*
 * Pins the catalogue of components and the members built around it: indices, names, shared flag
 * instances, interfaces, matchers and the messages for uniques. Much of it is read by reflection
 * and compared in order, so adding, renaming or moving a component shifts the expected numbers
 * here. AssertRun checks stretches of consecutive indices, and AssertSharedFlags checks the static
 * flag fields of an entity type. The other tests work on entities from a new Contexts of their
 * own.
 */
using System.Reflection;

namespace Tarnwick.Game.Tests.Ecs;

public class CatalogueTests
{
    readonly Contexts _contexts = new();

    [Fact]
    public void The_four_contexts_hold_their_components()
    {
        Assert.Equal(
            [("Config", 1), ("Game", 445), ("GameState", 105), ("Input", 0)],
            _contexts.allContexts.Select(context => (context.ToString(), context.TotalComponents))
        );
    }

    /// <summary>
    /// Each row gives a first index and the names that follow from it. The suffix takes part in the
    /// sorting: ArcaneBlastImmunity, Arcane, ArcaneDisc is in order because ArcaneComponent falls
    /// between B and D. Case does not: AnyTrackedListener comes before AOE, as n comes before o.
    /// </summary>
    [Theory]
    [InlineData(0, "Active AdditionalBound Amulet1_1")]
    [InlineData(25, "AnyTrackedListener AOE ArcaneBarrage ArcaneBeam ArcaneBeamImmunity ArcaneBlast")]
    [InlineData(31, "ArcaneBlastImmunity Arcane ArcaneDisc")]
    [InlineData(83, "BossCage Boss BossEncounter")]
    [InlineData(149, "DoubleXpBuff DoubleXP")]
    [InlineData(222, "GameLevelListener GameStart GameXpAmountListener")]
    [InlineData(339, "Range4 Range Ranged")]
    [InlineData(436, "Weapon4_2 WeaponPower XpAmount XpAudioCooldown XPAudioSource Xp XPGainSkill XpMultiplier")]
    public void Game_indices_follow_the_class_name_with_its_suffix_ignoring_case(int first, string names) =>
        AssertRun(typeof(GameComponentsLookup), _contexts.game.Info, first, names);

    [Theory]
    [InlineData(14, "AnyWaveListener Avoidance Boss BossKilled BossKillTime")]
    [InlineData(39, "GameOver GameStateAnyBossListener GameStateCountListener")]
    [InlineData(82, "TotalCollectedBerserkContainer TotalCollectedChest TotalCollectedContainer")]
    [InlineData(102, "Tutorial Wave XpAmount")]
    public void Game_state_indices_follow_the_same_rule(int first, string names) =>
        AssertRun(typeof(GameStateComponentsLookup), _contexts.gameState.Info, first, names);

    [Fact]
    public void Each_flag_has_one_shared_instance_named_after_it_in_index_order()
    {
        AssertSharedFlags(typeof(GameEntity), _contexts.game.Info, 254);
        AssertSharedFlags(typeof(GameStateEntity), _contexts.gameState.Info, null);

        // Setting the flag must attach the shared instance itself and not a new component.
        var hero = _contexts.game.CreateEntity();
        hero.isPlayer = true;
        Assert.Same(GameEntity.playerComponent, hero.GetComponent(GameComponentsLookup.Player));
    }

    static void AssertSharedFlags(Type entity, ContextInfo info, int? count)
    {
        // A component type without public fields counts as a flag, since it has no value to hold
        // and one instance can serve all entities.
        var flags = Enumerable
            .Range(0, info.ComponentTypes.Count)
            .Where(index => info.ComponentTypes[index].GetFields().Length == 0)
            .ToList();
        var fields = entity.GetFields(BindingFlags.Public | BindingFlags.Static);
        // A given count pins the number of flags outright. With null the fields need only match
        // the flags found in the context's own info.
        Assert.Equal(count ?? flags.Count, fields.Length);
        Assert.Equal(
            flags.Select(index =>
                (
                    char.ToLowerInvariant(info.ComponentNames[index][0])
                        + info.ComponentNames[index][1..]
                        + "Component",
                    info.ComponentTypes[index]
                )
            ),
            fields.Select(field => (field.Name, field.GetValue(null)!.GetType()))
        );
    }

    [Fact]
    public void Entities_of_both_contexts_answer_to_one_interface_for_each_class_they_share()
    {
        const string Shared = """
            Active Boss Cooldown Count Damage DamageMultiplier Destroyed EndTime EnemyChapterIndex EnemyData Health
            HealthMultiplier Horde Id LastActiveTime Level Name StartTime Swarm XpAmount
            """;
        // Split without arguments cuts at spaces and line breaks alike, so the list may run over
        // several lines. The order of the interfaces counts too.
        foreach (var entity in new[] { typeof(GameEntity), typeof(GameStateEntity) })
            Assert.Equal(Shared.Split().Select(name => $"I{name}Entity"), entity.GetInterfaces().Select(i => i.Name));

        ICountEntity[] counted = [_contexts.game.CreateEntity(), _contexts.gameState.CreateEntity()];
        foreach (var entity in counted)
        {
            // Replacing works on an entity that has no count yet, and the next line reads the
            // value back through the interface: 2, then 3.
            entity.ReplaceCount(2);
            entity.ReplaceCount(entity.count.value + 1);
            ((IDestroyedEntity)entity).gettingDestroyed = true;
        }
        Assert.Equal([3, 3], counted.Select(entity => entity.count.value));
        // Both entities were marked through the interface, but only one belongs to this context,
        // so its group holds one.
        Assert.Single(
            _contexts.gameState.GetGroup(GameStateMatcher.AllOf(GameStateMatcher.Count, GameStateMatcher.Destroyed))
        );
    }

    [Fact]
    public void Each_ready_matcher_is_made_on_first_use_and_then_kept()
    {
        foreach (
            var (matchers, lookup) in new[]
            {
                (typeof(GameMatcher), typeof(GameComponentsLookup)),
                (typeof(GameStateMatcher), typeof(GameStateComponentsLookup)),
                (typeof(InputMatcher), typeof(InputComponentsLookup)),
            }
        )
        {
            // A static class is abstract to reflection, so this and the instance created below
            // show that the matchers are ordinary classes.
            Assert.False(matchers.IsAbstract);
            // Without a type initializer no static field can be filled up front, so a matcher can
            // only be made when it is first asked for.
            Assert.Null(matchers.TypeInitializer);
            Assert.NotNull(Activator.CreateInstance(matchers));
            var names = (string[])lookup.GetField("componentNames")!.GetValue(null)!;
            var slots = matchers.GetFields(BindingFlags.NonPublic | BindingFlags.Static).Select(field => field.Name);
            // There is one private slot for each component, in index order. A further private
            // static field in a matcher class would break this.
            Assert.Equal(names.Select(name => "_matcher" + name), slots);
        }

        var wave = GameStateMatcher.Wave;
        Assert.Same(wave, GameStateMatcher.Wave);
        Assert.Equal([103], wave.Indices);
        // The matcher must hold the lookup's own array of names, not a copy.
        Assert.Same(GameStateComponentsLookup.componentNames, wave.ComponentNames);
        Assert.Equal([27], GameStateMatcher.Destroyed.Indices);
        Assert.Equal([138], GameMatcher.Destroyed.Indices);
    }

    [Fact]
    public void Setting_a_unique_twice_explains_itself()
    {
        // The first set of each unique succeeds; only the second throws, and its message names
        // Replace as the way to change the value.
        _contexts.game.SetZoomCamera(1, 2, 3);
        _contexts.gameState.SetBossKilled(1);

        Assert.Equal(
            "Could not set ZoomCamera!\nGame already has an entity with ZoomCameraComponent!\n"
                + "You should check if the context already has a zoomCameraEntity before setting it "
                + "or use context.ReplaceZoomCamera().",
            Assert.Throws<EcsException>(() => _contexts.game.SetZoomCamera(4, 5, 6)).Message
        );
        // Here the message names the component without its suffix, unlike the one for ZoomCamera
        // above.
        Assert.StartsWith(
            "Could not set BossKilled!\nGameState already has an entity with BossKilled!\n",
            Assert.Throws<EcsException>(() => _contexts.gameState.SetBossKilled(2)).Message
        );
    }

    /// <summary>
    /// Walks the names from the given index and checks three sources for each: the context's names,
    /// its types and the lookup's constant. The index moves on only in the last check, so all three
    /// see the same one. GetRawConstantValue throws unless the field is a const.
    /// </summary>
    static void AssertRun(Type lookup, ContextInfo info, int index, string names)
    {
        foreach (var name in names.Split(' '))
        {
            Assert.Equal(name, info.ComponentNames[index]);
            Assert.Equal(name, info.ComponentTypes[index].Name.Replace("Component", ""));
            Assert.Equal(index++, lookup.GetField(name)!.GetRawConstantValue());
        }
    }
}
