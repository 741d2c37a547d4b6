/*
 * Checks two pieces of a run's setup against fresh contexts, with no driver or scene. The first
 * test creates the skills from a list of unlocked ones and reads back names, ids and the entity
 * count; the second feeds camera distances to the bounds calculation.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class BootstrapTests
{
    /// <summary>Every later entity of the run is numbered after the 21 places that the spells take, locked or not.</summary>
    [Theory]
    [InlineData(new[] { SkillType.FROSTBOLT }, -1, 21)]
    [InlineData(new[] { SkillType.FIREBALL, SkillType.FROSTBOLT, SkillType.FROSTFIREBOLT }, 21, 22)]
    [InlineData(new[] { SkillType.LIGHTNINGBOLT }, -1, 21)]
    public void Locked_spells_keep_their_place_in_the_numbering(SkillType[] unlocked, int evolvedId, int firstPassiveId)
    {
        var game = new Contexts().game;
        new SkillEntities(game, new GameConfigData(), [.. unlocked]).CreateAll();

        var spells = game.GetGroup(GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Active)).GetEntities();
        // Both sides are sorted, so only the set of names counts; types from METEORITE upward are
        // left out of the expected names.
        Assert.Equal(
            unlocked.Where(type => type < SkillType.METEORITE).Select(SkillCatalog.SkillTypeToString).Order(),
            spells.Select(spell => spell.name.value).Order()
        );
        var evolved = game.GetGroup(GameMatcher.EvolveSkill).GetEntities();
        // The pattern matches exactly one entity, so -1 stands for none and also for several.
        Assert.Equal(evolvedId, evolved is [var only] ? only.id.value : -1);
        Assert.Equal(
            Enumerable.Range(firstPassiveId, 9),
            game.GetGroup(GameMatcher.AllOf(GameMatcher.Skill).NoneOf(GameMatcher.Active))
                .GetEntities()
                .Select(passive => passive.id.value)
        );
        // With one spell unlocked, 21 places and 9 passives make 30.
        Assert.Equal(firstPassiveId + 9, game.GetEntities().Length);
    }

    /// <summary>
    /// The rows fit y = distance * 2 / 3 and x = the larger of spawnMax and y * 9 / 16: at 45, y is
    /// 30 and x is 16.875, above the 10; at 30, x would be 11.25, so 18 holds.
    /// </summary>
    [Theory]
    [InlineData(30, 18, 18, 20)]
    [InlineData(40, 18, 18, 26.666666f)]
    [InlineData(45, 10, 16.875f, 30)]
    public void Screen_bounds_follow_the_camera_distance(float distance, float spawnMax, float x, float y)
    {
        var state = new Contexts().gameState;
        state.SetSpawnRadius(10, spawnMax);
        CameraRig.UpdateBounds(state, distance);
        Assert.Equal(y, state.screenBounds.yBound);
        Assert.Equal(x, state.screenBounds.xBound, 0.0001f);
    }
}
