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
            Assert.Equal(second.id.value, slime.enemyBuffed.bufferId);

            Array.ForEach(auras, aura => aura.gettingDestroyed = true);
            game.Step(2);
            Assert.False(slime.hasEnemyBuffed);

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
    public void A_lingering_spell_reports_its_target_at_every_step_also_between_ticks() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var dummy = game.SpawnDummy(new(6, 0));
            var meteor = game.World.CreateEntityWithId();
            meteor.isProjectile = meteor.isMeteor = true;
            meteor.AddDamage(1);
            meteor.Place(dummy.position.value, null, "PhysicsPrefabs/Base/LingeringSpell");
            game.Until(() => dummy.hasMeteorImmunity, seconds: 1);

            var contacts = game.World.OnAdded(GameMatcher.AllOf(GameMatcher.PhysicInfo, GameMatcher.TriggerStay));
            game.Step(3);
            Assert.True(dummy.hasMeteorImmunity);
            Assert.Equal(3, contacts.Count);
            contacts.Deactivate();
        });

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
            var physics = first.physicsGO.gameObject;
            var collider = first.collider.value;
            game.Until(() => first.gettingPulled && !first.hasPhysicsGO, seconds: 2);
            Assert.False(first.hasCollider || collider.Enabled || physics.IsActiveInHierarchy);

            var second = game.DropGem(new(0, 12));
            game.Step();
            Assert.Same(physics, second.physicsGO.gameObject);
            Assert.Equal((second, collider, true), (physics.LinkedEntity, second.collider.value, collider.Enabled));
            Assert.Equal(second.position.value, physics.Position);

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
            var (visual, sprite) = (slime.visual.gameObject, slime.renderer.value);
            slime.gettingDestroyed = true;
            game.Step(6);
            Assert.True(sprite.Flash == 1 && visual.Position.x > 6);

            game.Until(() => !visual.Active, seconds: 1);
            Assert.Same(visual, game.SpawnEnemy("slime", new(0, 9)).visual.gameObject);
            game.Run(1.1f);
            Assert.Equal((0, Vec3.One, Vec3.Zero), (sprite.Flash, visual.LocalScale, visual.LocalPosition));
        });
}
