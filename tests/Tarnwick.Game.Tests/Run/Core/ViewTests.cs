/*
 * Checks how scene objects follow their entities: how they appear, how long they outlast a
 * destroyed entity, and whether they are kept for reuse or removed. Most tests play in a driven
 * run or spell range, mark an entity with gettingDestroyed or kill it, and then watch objects they
 * took hold of beforehand. The link, outline and flash tests need no run and use the bare engine
 * or contexts of their own.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class ViewTests
{
    [Theory]
    [InlineData(SkillType.METEOR)]
    [InlineData(SkillType.ICICLERAIN)]
    public void What_falls_from_the_sky_is_seen_to_fall(SkillType spell) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new(0, 6));
            game.Learn(spell, level: 0);
            game.Until(() => game.ProjectilesOf(spell, GameMatcher.View).Length > 0);
            var visual = game.ProjectilesOf(spell, GameMatcher.View)[0].visual.gameObject;

            game.Step();
            // Height runs along negative z, so the visual starts well above the ground and must
            // have come down to 0 a quarter of a second later.
            Assert.InRange(visual.Position.z, -30, -5);
            game.Run(0.25f);
            Assert.Equal(0, visual.Position.z, 0.01f);
        });

    /// <summary>
    /// The number is how long the root stays active once its entity is marked, from no time for a
    /// frost bolt to 1.5 seconds for a meteor.
    /// </summary>
    [Theory]
    [InlineData(SkillType.FROSTBOLT, 0)]
    [InlineData(SkillType.FROSTORBS, 0.15f)]
    [InlineData(SkillType.FROSTSHIELD, 0.3f)]
    [InlineData(SkillType.TORNADO, 0.5f)]
    [InlineData(SkillType.METEOR, 1.5f)]
    public void A_view_outlives_its_entity_for_its_exit_and_its_visual_is_kept(SkillType spell, float seconds) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartSpellRange();
            game.SpawnDummy(new(0, 6));
            game.Learn(spell, level: 0);
            game.Until(() => game.ProjectilesOf(spell, GameMatcher.View).Length > 0);
            var projectile = game.ProjectilesOf(spell, GameMatcher.View)[0];
            // Take hold of the objects now, because the projectile is gone by the time they are
            // checked.
            var (root, visual, start) = (projectile.view.gameObject, projectile.visual.gameObject, Clock.Time);
            Assert.Equal(projectile.prefab.name, root.Name);

            projectile.gettingDestroyed = true;
            game.Until(() => !root.IsActiveInHierarchy);

            Assert.Equal(seconds, Clock.Time - start, 0.05f);
            // The visual is switched off and detached from its root, and both objects still exist,
            // so they can be used again.
            Assert.True(visual.Exists() && !visual.Active && root.Exists() && root.Children.Count == 0);
        });

    [Fact]
    public void A_link_keeps_a_destroyed_entity_from_being_recycled_until_its_object_goes() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            var world = new Contexts().game;
            var (entity, body) = (world.CreateEntity(), new SceneObject("Body").Spawn());
            body.Link(entity);

            entity.Destroy();
            // The link still holds the destroyed entity, so the context has to hand out another
            // one. Once the body is gone and a frame has passed, the hold ends and the next
            // request returns the very same entity.
            Assert.NotSame(entity, world.CreateEntity());
            body.Destroy();
            game.Step();
            Assert.Same(entity, world.CreateEntity());
        });

    [Fact]
    public void A_walls_outline_goes_all_the_way_round_and_removes_itself() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            WallUtils.DrawWall(new Wall { HalfWidth = 2, HalfHeight = 1 }, 0.5f, Color.White);

            // Half sizes of 2 and 1 around the origin give corners at x = ±2 and y = ±1. The first
            // corner comes again as a fifth point, which closes the line.
            Assert.Equal(
                [new(-2, 1, 0), new(2, 1, 0), new(2, -1, 0), new(-2, -1, 0), new Vec3(-2, 1, 0)],
                Scenes.Find<LineView>()!.Points
            );
            // Just past the half second the outline was given.
            game.Run(0.6f);
            Assert.Null(Scenes.Find<LineView>());
        });

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hit_flash_shows_at_its_full_strength_on_any_enemy(bool isBoss, bool isElite)
    {
        var contexts = new Contexts();
        var flash = new EmissionChangeSystem(contexts);
        var (enemy, sprite) = (contexts.game.CreateEntity(), new SpriteView());
        (enemy.isEnemy, enemy.isBoss, enemy.isElite) = (true, isBoss, isElite);
        // One sprite serves as both property block and renderer, so whatever the system writes can
        // be read back from it.
        enemy.AddMaterialPropertyBlock(sprite);
        enemy.AddRenderer(sprite);

        // The strengths fall to 0, so the last round also shows that a flash is cleared and not
        // left at its last value.
        foreach (var strength in (float[])[0.95f, 0.4f, 0])
        {
            enemy.ReplaceEmission(strength);
            flash.Execute();
            Assert.Equal(strength, sprite.Flash);
        }
    }

    [Fact]
    public void A_health_bar_comes_with_an_elites_view_and_not_with_a_later_flag() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var (elite, plain) = (
                game.SpawnEnemy("ogre", new Vec2(6, 0), configure: request => request.isElite = true),
                game.SpawnEnemy("ogre", new Vec2(-6, 0))
            );
            // The flag is first taken from the one and then given to both. The bar depends on what
            // the spawn request said, so the first keeps its single bar and the other gets none.
            elite.isElite = false;
            game.Step();
            (elite.isElite, plain.isElite) = (true, true);
            game.Step();

            Assert.Single(elite.view.gameObject.GetAllInChildren<EnemyHealthBar>());
            Assert.Empty(plain.view.gameObject.GetAllInChildren<EnemyHealthBar>());
        });

    [Fact]
    public void An_elites_bar_follows_each_hit_and_a_death_mid_fill_leaves_nothing_moving_it_for_the_next() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var elite = game.SpawnEnemy("ogre", new Vec2(6, 0), configure: request => request.isElite = true);
            game.Step();
            var bar = Assert.Single(elite.view.gameObject.GetAllInChildren<EnemyHealthBar>());

            elite.ReplaceHealth(elite.maxHealth.value / 2);
            game.Run(0.5f);
            Assert.Equal(0.5f, bar.fillImage.FillAmount);
            elite.ReplaceHealth(elite.maxHealth.value / 4);
            // Three frames are too few to finish the fill, so the bar is caught between 0.5 and
            // its goal of 0.25.
            game.Step(3);
            Assert.InRange(bar.fillImage.FillAmount, 0.26f, 0.49f);

            game.Kill(elite);
            game.Step();
            var next = game.SpawnEnemy("ogre", new Vec2(-6, 0), configure: request => request.isElite = true);
            game.Step();
            // The next elite gets the same bar object back. A fill still running from the dead one
            // would drag it towards 0.25, so half a second later it must stand at exactly 1.
            Assert.Same(bar, Assert.Single(next.view.gameObject.GetAllInChildren<EnemyHealthBar>()));
            game.Run(0.5f);
            Assert.Equal(1, bar.fillImage.FillAmount);
        });

    [Fact]
    public void A_bomb_lingers_for_its_blast_even_unlit_and_its_visual_is_not_kept() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var bomb = Bombs.Plant(game.World, Hazard.DroppedBomb, game.Hero.position.value + new Vec3(8, 0, 0), 1);
            bomb.BeginPhase(Bombs.Fuse, game.RunState.time.value);
            game.Step();
            var (root, visual, start) = (bomb.view.gameObject, bomb.visual.gameObject, Clock.Time);
            // While the fuse burns the collider is off, so the bomb is destroyed before its blast
            // has begun.
            Assert.False(bomb.collider.value.Enabled);

            bomb.gettingDestroyed = true;
            // Unlike a spell's visual, this one is destroyed outright after 1.5 seconds, while the
            // root is only switched off.
            game.Until(() => !visual.Exists());
            Assert.Equal(1.5f, Clock.Time - start, 0.05f);
            Assert.False(root.IsActiveInHierarchy);
        });

    [Fact]
    public void A_watchers_laser_outlasts_it_by_one_frame() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var watcher = game.SpawnEnemy("watcher", new Vec2(5, 0));
            game.Until(() => game.World.GetLinked(watcher) is { isEnemyRangeLaser: true });
            // Keep the id, since the laser is otherwise reached through the watcher, which is
            // about to die.
            var laser = game.World.GetLinked(watcher)!.id.value;

            game.Kill(watcher);
            // The kill marks the laser at once but leaves it in the world until the next frame.
            Assert.True(game.World.GetEntityWithId(laser) is { gettingDestroyed: true });
            game.Step();
            Assert.Null(game.World.GetEntityWithId(laser));
        });
}
