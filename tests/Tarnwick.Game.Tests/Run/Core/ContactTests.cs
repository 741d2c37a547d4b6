/*
 * Plays short scenes through the game driver to check what physics contacts lead to: buffs, spell
 * hits, cage walls, gem pickup and the reuse of pooled objects. Each scene runs inside
 * Isolated.Run, mostly starts with a truce, places its entities and then steps the game until an
 * effect shows. The crowd test differs: it plays the same fight twice through Play, once with the
 * spells' own contact components and once with EveryOverlap in their place, and compares the
 * records.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class ContactTests
{
    [Fact]
    public void An_aura_buffs_those_inside_it_and_a_second_takes_over() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var slime = game.SpawnEnemy("slime", new(10, 0));
            var (first, second) = (game.SpawnEnemy("slime", new(-10, 0)), game.SpawnEnemy("slime", new(0, 15)));
            var auras = new[] { Aura(first), Aura(second) };
            // Both auras lie on the slime, and the later one must own the buff. Its bufferId is
            // the id of the linked slime, not that of the aura entity.
            Assert.Equal(second.id.value, slime.enemyBuffed.bufferId);

            Array.ForEach(auras, aura => aura.gettingDestroyed = true);
            game.Step(2);
            Assert.False(slime.hasEnemyBuffed);

            // Each call steps the game twice before it returns, so the first aura has had its time
            // on the slime before the second exists. The buffers themselves stand far outside the
            // radius of 3.
            GameEntity Aura(GameEntity buffer)
            {
                var aura = game.World.CreateEntityWithId();
                aura.AddLinkedEntity(buffer.id.value);
                aura.AddRadius(3);
                aura.Place(slime.position.value, null, "PhysicsPrefabs/Base/BuffAura");
                game.Step(2);
                return aura;
            }
        });

    [Fact]
    public void A_lingering_spell_makes_no_contact_while_its_target_waits_for_the_next_tick() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var dummy = game.SpawnDummy(new(6, 0));
            var meteor = game.World.CreateEntityWithId();
            meteor.isProjectile = meteor.isMeteor = true;
            meteor.AddDamage(1);
            meteor.Place(dummy.position.value, null, "PhysicsPrefabs/Base/LingeringSpell");
            // The immunity is the sign that the first hit has landed, so the collector made next
            // sees only what comes after it.
            game.Until(() => dummy.hasMeteorImmunity, seconds: 1);

            var contacts = game.World.OnAdded(GameMatcher.AllOf(GameMatcher.PhysicInfo, GameMatcher.TriggerStay));
            game.Step(3);
            // The immunity must still be there after the three steps; without this check, a count
            // of zero would not show that contacts are held back during it.
            Assert.True(dummy.hasMeteorImmunity);
            Assert.Equal(0, contacts.Count);

            var wounds = GameDriver.Wounds(dummy);
            game.Until(() => GameDriver.Wounds(dummy) > wounds, seconds: 1);
            // Nothing has cleared the collector since it was made, so this one contact covers both
            // the three quiet steps and the wait for the next wound.
            Assert.Equal(1, contacts.Count);
            contacts.Deactivate();
        });

    /// <summary>
    /// The contacts left out between ticks take up their creation indices, so later entities, their ids and every
    /// hit are as they were when each overlap made a contact.
    /// </summary>
    [Fact]
    public void Lingering_spells_over_a_crowd_play_out_as_if_every_overlap_made_a_contact()
    {
        var leftOut = Isolated.Run(() => Play(everyOverlap: false));
        var everyOverlap = Isolated.Run(() => Play(everyOverlap: true));

        // The records hold one entry per step, so a single entity created too early or too late,
        // or one hit on another step, fails the comparison.
        Assert.Equal(everyOverlap.Indices, leftOut.Indices);
        Assert.Equal(everyOverlap.Wounds, leftOut.Wounds);
        Assert.Equal(everyOverlap.Ids, leftOut.Ids);
        // Guards against an empty success: two fights without a wound would also be equal.
        Assert.True(leftOut.Wounds[^1] > 0);
        // The division is a whole-number one: if every overlap gave 403 contacts, at most 100 may
        // remain here. The lower limit of 1 shows that contacts were still made.
        Assert.InRange(leftOut.Contacts, 1, everyOverlap.Contacts / 4);
    }

    /// <summary>
    /// Plays four seconds of the spell range and records, after each step, the next creation index
    /// and the enemies' total wounds, then the ids left at the end and the sum of contacts. With
    /// everyOverlap set, spell bodies are switched to EveryOverlap along the way.
    /// </summary>
    static (int[] Indices, float[] Wounds, int[] Ids, int Contacts) Play(bool everyOverlap)
    {
        using var game = GameDriver.StartSpellRange();
        game.SpawnCrowd();
        SkillType[] timed =
        [
            SkillType.METEOR,
            SkillType.FIREBREATH,
            SkillType.LIGHTNINGAURA,
            SkillType.FIERYBOOTS,
            SkillType.ARCANEBEAM,
        ];
        foreach (var type in timed)
            game.Learn(type);

        var contacts = game.World.OnAdded(GameMatcher.AllOf(GameMatcher.PhysicInfo, GameMatcher.TriggerStay));
        var (indices, wounds, made) = (new List<int>(), new List<float>(), 0);
        game.Stepped += () =>
        {
            // A spell's body stays only from its second step, so it is told from then on.
            if (everyOverlap)
                Array.ForEach(game.World.GetEntities(), ReportEveryOverlap);

            // A throwaway entity reads the creation counter. It uses up an index itself, but does
            // so once per step in both fights, so the two stay comparable.
            var probe = game.World.CreateEntity();
            indices.Add(probe.CreationIndex);
            probe.Destroy();
            wounds.Add(game.Enemies.Sum(GameDriver.Wounds));
            made += contacts.Count;
            // Clearing after each step keeps a contact from being added to the sum again on the
            // next one.
            contacts.Clear();
        };
        game.Pace(seconds: 4);

        contacts.Deactivate();
        var ids = game.World.GetEntities().Where(entity => entity.hasId).Select(entity => entity.id.value);
        return ([.. indices], [.. wounds], [.. ids], made);
    }

    /// <summary>
    /// Swaps a body's own contact component for EveryOverlap. It runs for each entity after each
    /// step, and a body already swapped has no enabled component left to match, so it returns early
    /// and never gets a second EveryOverlap.
    /// </summary>
    static void ReportEveryOverlap(GameEntity entity)
    {
        if (!entity.hasPhysicsGO || entity.physicsGO.gameObject is not { } body)
            return;
        if (body.Get<TriggerStayGO>() is { Enabled: true } lingering)
            lingering.Enabled = false;
        else if (body.Get<TriggerStayGOBoth>() is { Enabled: true } shared)
            shared.Enabled = false;
        else
            return;
        // A body can come here again with its own component enabled once more, as after reuse; the
        // EveryOverlap it already carries is then switched on instead of added twice.
        if (body.Get<EveryOverlap>() is { } told)
            told.Enabled = true;
        else
            body.Add<EveryOverlap>();
    }

    /// <summary>Makes a contact of every overlap, the target's window open or not.</summary>
    sealed class EveryOverlap : EntityContacts
    {
        public override void OnTriggerStay(Collider other)
        {
            // The layer of the body touched picks the flag, so hits on the hero and on others stay
            // apart. When ReportSpell gives null, no flag is set.
            if (other.Owner.Layer == Layers.Hero)
                ReportSpell(other)?.isTriggerStayPlayer = true;
            else
                ReportSpell(other)?.isTriggerStay = true;
        }
    }

    [Fact]
    public void A_shot_that_cannot_split_stays_in_the_cage() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var (cage, centre) = (game.World.CreateEntity(), new Vec3(0, 40));
            cage.isBossCage = true;
            cage.Place(centre, "BossCage", null);

            // Aimed at the joint of two bars, both of which it touches at once.
            var shot = game.World.CreateEntityWithId();
            shot.isEnemySplittingProjectiles = true;
            shot.AddSpeed(20);
            shot.AddDirection(Vec2.FromAngle(4.5f));
            shot.Place(centre, null, "PhysicsPrefabs/Base/CagedShot");

            // Passes only if the whole ten seconds go by without the shot getting more than one
            // unit beyond the cage's radius, measured from the cage's centre.
            Assert.False(
                game.TryUntil(
                    () => Vec3.Distance(shot.position.value, centre) > BossSpawnSystem.CageRadius + 1,
                    seconds: 10
                )
            );
        });

    [Fact]
    public void A_gems_physics_object_goes_back_to_its_pool_and_serves_the_next_gem_as_new() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var first = game.DropGem(new(1, 0));
            game.Step();
            // Both references are taken while the gem still owns them, because its components are
            // gone once it is pulled and the pooled object could no longer be reached through it.
            var physics = first.physicsGO.gameObject;
            var collider = first.collider.value;
            game.Until(() => first.gettingPulled && !first.hasPhysicsGO, seconds: 2);
            Assert.False(first.hasCollider || collider.Enabled || physics.IsActiveInHierarchy);

            var second = game.DropGem(new(0, 12));
            game.Step();
            Assert.Same(physics, second.physicsGO.gameObject);
            // A reused object must point at its new owner, hand over the same collider and have it
            // enabled again, since the first pickup left it disabled.
            Assert.Equal((second, collider, true), (physics.LinkedEntity, second.collider.value, collider.Enabled));
            Assert.Equal(second.position.value, physics.Position);

            // Equal fields alone do not prove that the collider works, so the hero walks up to the
            // second gem and has to trigger its pull.
            game.Steer(Vec2.Up);
            game.Until(() => second.gettingPulled, seconds: 5);
        });

    [Fact]
    public void A_dying_enemy_flashes_recoils_and_returns_clean_from_its_pool() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var slime = game.SpawnEnemy("slime", new(6, 0));
            // Kept from the living slime, so that the same visual and sprite can be watched after
            // the entity has gone.
            var (visual, sprite) = (slime.visual.gameObject, slime.renderer.value);
            slime.gettingDestroyed = true;
            game.Step(6);
            // The slime stood at x = 6, so a larger x means that it recoiled away from the hero's
            // side.
            Assert.True(sprite.Flash == 1 && visual.Position.x > 6);

            game.Until(() => !visual.Active, seconds: 1);
            Assert.Same(visual, game.SpawnEnemy("slime", new(0, 9)).visual.gameObject);
            // The reused visual runs on for over a second before the check, so a flash or recoil
            // still playing from the earlier death would show in its values.
            game.Run(1.1f);
            Assert.Equal((0, Vec3.One, Vec3.Zero), (sprite.Flash, visual.LocalScale, visual.LocalPosition));
        });
}
