/*
 * Guards the agreement between the skill tables. The first test sends each skill type through the
 * catalogue's lookups and back; the second compares those names with the skills defined in the
 * configuration and checks the limits other code relies on, such as the level at which a parent
 * evolves and the number of hints on a card. A skill added in one place and forgotten in another
 * fails here.
 */
namespace Tarnwick.Game.Tests.Run.Progression;

public sealed class SkillContentTests
{
    /// <summary>
    /// Names the catalogue still knows but for which the configuration has no skill, so they are
    /// taken out of the comparison.
    /// </summary>
    static readonly string[] Legacy = ["Boomerang", "ChaosBolt", "MagicArrow", "Unmake"];
    /// <summary>
    /// Spells that need a positive duration and pierce count from their first level on.
    /// </summary>
    static readonly string[] Lasting = ["FireCircle", "Tornado", "ArcaneBeam", "FireBreath", "FieryBoots", "Meteor"];

    [Fact]
    public void The_catalogue_agrees_with_itself() =>
        Isolated.Run(() =>
        {
            // The last value is count, which marks the end and has no name.
            foreach (var type in Enum.GetValues<SkillType>().SkipLast(1))
            {
                var name = SkillCatalog.SkillTypeToString(type)!;
                var entity = Contexts.sharedInstance.game.CreateEntity();
                // Applied to a blank entity, the action must add just what the matcher of the same
                // name looks for.
                SkillCatalog.GetEntitySkillAction(type)!(entity);

                Assert.Equal(type.ToString(), name.ToUpperInvariant());
                Assert.Equal(type, SkillCatalog.StringToSkillType(name));
                Assert.True(SkillCatalog.SkillNameToGameMatcher(name)!.Matches(entity), name);
            }
            // Lookup is case-sensitive: the spell is Frostbolt, so this spelling is unknown and
            // yields count.
            Assert.Equal(SkillType.count, SkillCatalog.StringToSkillType("FrostBolt"));
            Assert.Null(SkillCatalog.SkillTypeToString(SkillType.count));
            Assert.Throws<ArgumentOutOfRangeException>("skillName", () => SkillCatalog.GetPassiveSkillAction("Meteor"));
        });

    [Fact]
    public void Every_skill_is_defined_and_every_level_has_something_to_say() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var config = Contexts.sharedInstance.config.gameConfig.value;
            SkillData[] skills =
            [
                .. config.activeSkillDatas.Values,
                .. config.passiveSkillDatas.Values,
                .. config.evolveSkillDatas.Values,
            ];
            // OfType drops the null that count produces.
            var spells = Enum.GetValues<SkillType>().Select(SkillCatalog.SkillTypeToString).OfType<string>();

            // Both sides are sorted, so only their contents matter; a missing or surplus id on
            // either side fails.
            Assert.Equal(
                spells.Except(Legacy).Concat(SkillCatalog.PassiveNames).Order(),
                skills.Select(skill => skill.id).Order()
            );
            Assert.Distinct(skills.Select(skill => skill.GetName()));
            Assert.All(
                skills,
                skill => Assert.All(Enumerable.Range(0, skill.maxLevel), level => Assert.NotEmpty(skill.GetDesc(level)))
            );

            // A parent evolves at exactly its last level.
            Assert.All(
                config.activeSkillDatas.Values,
                spell => Assert.Equal(CheckEvolveReadySystem.ParentLevel + 1, spell.maxLevel)
            );
            // Cooldown falls with upgrades, so the last level is the one that could reach zero.
            Assert.All(config.activeSkillDatas.Values, spell => Assert.True(spell.cooldown[^1] > 0));
            Assert.All(
                Lasting,
                id => Assert.True(config.activeSkillDatas[id] is { duration: [> 0, ..], pierceCount: [> 0, ..] })
            );
            Assert.True(
                config.activeSkillDatas["Tornado"] is var tornado && tornado.speed[0] * tornado.duration[0] >= 50
            );

            // A card has room for the partners of the spell that evolves with the most others.
            var partners = game
                .World.GetGroup(GameMatcher.Skill)
                .Select(skill => game.Hud.GetLinkedIds(skill.id.value));
            Assert.Equal(game.Offer.offeredSkillUis[0].evolveHints.Length, partners.Max(Enumerable.Count));

            // The card rounds a step of half a percent a second up to 1, which its text makes true.
            var regen = config.passiveSkillDatas["HPRegen"];
            // Each level adds 0.05. The value is divided by ten when applied, so a step is 0.005
            // of maximum health a second, or 1% in two seconds.
            Assert.Equal(0.05f * regen.maxLevel, regen.value[^1], 1e-5f);
            Assert.Equal("Heal 1% of max health every 2 seconds", regen.GetDesc(2));
        });
}
