/*
 * Marks each dodge for destruction and asks for a green floating text by its key. If the game has
 * Ring3_1, it also sets the last active time of all skills, evolved ones included, back to 0, so
 * their cooldowns count from the start of the clock.
 */
namespace Tarnwick.Game;

/// <summary>Announces a dodge, which with the right ring also readies every spell.</summary>
public sealed class DestroyDodgedSystem(Contexts contexts) : ICleanupSystem
{
    readonly Group<GameEntity> _dodges = contexts.game.GetGroup(GameMatcher.Dodged);
    readonly Group<GameEntity> _skills = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.LastActiveTime).AnyOf(GameMatcher.Skill, GameMatcher.EvolveSkill)
    );

    public void Cleanup()
    {
        foreach (var dodge in _dodges)
        {
            dodge.gettingDestroyed = true;
            contexts.gameState.CreateEntity().AddProc(ProcType.Gain, "ingame_floating_dodged");
            if (!contexts.game.hasRing3_1)
                continue;
            foreach (var skill in _skills)
                skill.ReplaceLastActiveTime(0);
        }
    }
}
