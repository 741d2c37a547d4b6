/*
 * Fires timed volleys through the phases of PhasedAttackSystem. After the wind-up, phase 0 becomes
 * 1 and the charge effect is shown; from then on each second brings one fan and moves the phase on
 * by two. Phases 1, 3, 5 and 7 fire, and 9 is past LastPhase, so the next frame hides the charge
 * and finishes.
 */
namespace Tarnwick.Game;

/// <summary>A short wind-up, then four fans of shots a second apart.</summary>
public sealed class Range2System(Contexts contexts) : PhasedAttackSystem(contexts, GameMatcher.Range2)
{
    const float WindUpSeconds = 0.25f;
    const float VolleySeconds = 1;
    const int PhasesPerVolley = 2;
    const int LastPhase = 8;
    const float NarrowestFan = 70;
    const float WidestFan = 100;

    protected override void Advance(GameEntity enemy, int phase)
    {
        if (phase > LastPhase)
        {
            ShowCharge(enemy, false);
            Finish(enemy);
        }
        else if (phase == 0 && enemy.PhaseHasLasted(WindUpSeconds, Now))
        {
            ShowCharge(enemy, true);
            enemy.BeginPhase(1, Now);
        }
        else if (enemy.PhaseHasLasted(VolleySeconds, Now))
        {
            FireFan(enemy);
            enemy.BeginPhase(phase + PhasesPerVolley, Now);
        }
    }

    static void ShowCharge(GameEntity enemy, bool shown)
    {
        // Does nothing for an enemy without visual references or particle systems.
        if (enemy.hasVisualReferences && enemy.visualReferences.value.particleSystems is [var charge, ..])
            charge.Owner.Active = shown;
    }

    /// <summary>The fan stops a step short of its far edge, so it leans to one side.</summary>
    void FireFan(GameEntity enemy)
    {
        var count = enemy.projectileCount.value + Rng.Range(-1, 2);
        var spread = Rng.Range(NarrowestFan, WidestFan);
        enemy.ReplaceLastActiveTime(Now);
        enemy.PlaySound("EnemyFanClip");
        for (var i = 0; i < count; i++)
        {
            // A spread of 90 with 3 shots aims at -45, -15 and 15 degrees from the enemy's
            // direction.
            var aim = enemy.direction.value.Turned(spread / count * i - spread / 2).Normalized;
            Hazard.FanShot.Fire(
                Game,
                enemy.position.value + aim,
                aim,
                enemy.enemyProjectileSpeed.value,
                enemy.damage.value
            );
        }
    }
}
