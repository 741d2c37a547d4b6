/*
 * Lights and hides the icons as flags change in the two contexts. Listen subscribes this object,
 * each event then arrives at its own OnAny method, and that method starts or closes one Buff.
 * Power-ups get a draining icon through ShowTimed, blessings and gear conditions a steady one. The
 * icon fields are filled by Create, which has to happen before the first event arrives.
 */
namespace Tarnwick.Game;

/// <summary>The row of icons for running buffs, blessings taken and gear conditions that hold.</summary>
public sealed partial class BuffManager
    : UiBehaviour,
        IRunListener,
        IAnyBerserkBuffListener,
        IAnyDoubleDamageBuffListener,
        IAnyDoubleXpBuffListener,
        IAnySpeedBlessingListener,
        IAnyHealthBlessingListener,
        IAnyDamageBlessingListener,
        IAnyLowHpListener,
        IAnyHighHpListener,
        IAnyStationaryListener,
        IAnyAvoidanceListener,
        IAnyOverwhelmedListener,
        IAnyLowHpRemovedListener,
        IAnyHighHpRemovedListener,
        IAnyStationaryRemovedListener,
        IAnyAvoidanceRemovedListener,
        IAnyOverwhelmedRemovedListener
{
    public Buff healthBlessingBuff = null!;
    public Buff speedBlessingBuff = null!;
    public Buff damageBlessingBuff = null!;
    public Buff berserkBuff = null!;
    public Buff doubleDmgBuff = null!;
    public Buff doubleXpBuff = null!;
    public Buff lowHpBuff = null!;
    public Buff highHpBuff = null!;
    public Buff stationaryBuff = null!;
    public Buff avoidanceBuff = null!;
    public Buff overwhelmedBuff = null!;

    public void Listen(Contexts contexts)
    {
        // Listener components belong to a context, so buffs and blessings need an entity in the
        // game context and gear conditions another in the game state.
        var game = contexts.game.CreateEntity();
        game.AddAnyBerserkBuffListener(this);
        game.AddAnyDoubleDamageBuffListener(this);
        game.AddAnyDoubleXpBuffListener(this);
        game.AddAnySpeedBlessingListener(this);
        game.AddAnyHealthBlessingListener(this);
        game.AddAnyDamageBlessingListener(this);

        var state = contexts.gameState.CreateEntity();
        state.AddAnyLowHpListener(this);
        state.AddAnyHighHpListener(this);
        state.AddAnyStationaryListener(this);
        state.AddAnyAvoidanceListener(this);
        state.AddAnyOverwhelmedListener(this);
        // Gear conditions have no end time, so their icons need the removal events to close.
        // Power-up icons hide themselves when their time runs out.
        state.AddAnyLowHpRemovedListener(this);
        state.AddAnyHighHpRemovedListener(this);
        state.AddAnyStationaryRemovedListener(this);
        state.AddAnyAvoidanceRemovedListener(this);
        state.AddAnyOverwhelmedRemovedListener(this);
    }

    public void OnAnyBerserkBuff(GameEntity entity) => ShowTimed(berserkBuff, entity);

    public void OnAnyDoubleDamageBuff(GameEntity entity) => ShowTimed(doubleDmgBuff, entity);

    public void OnAnyDoubleXpBuff(GameEntity entity) => ShowTimed(doubleXpBuff, entity);

    /// <summary>
    /// Blessings have no removal listener here, so once lit their icons stay.
    /// </summary>
    public void OnAnySpeedBlessing(GameEntity entity) => speedBlessingBuff.Initialize();

    public void OnAnyHealthBlessing(GameEntity entity) => healthBlessingBuff.Initialize();

    public void OnAnyDamageBlessing(GameEntity entity) => damageBlessingBuff.Initialize();

    public void OnAnyLowHp(GameStateEntity entity) => lowHpBuff.Initialize();

    public void OnAnyHighHp(GameStateEntity entity) => highHpBuff.Initialize();

    public void OnAnyStationary(GameStateEntity entity) => stationaryBuff.Initialize();

    public void OnAnyAvoidance(GameStateEntity entity) => avoidanceBuff.Initialize();

    public void OnAnyOverwhelmed(GameStateEntity entity) => overwhelmedBuff.Initialize();

    public void OnAnyLowHpRemoved(GameStateEntity entity) => lowHpBuff.Close();

    public void OnAnyHighHpRemoved(GameStateEntity entity) => highHpBuff.Close();

    public void OnAnyStationaryRemoved(GameStateEntity entity) => stationaryBuff.Close();

    public void OnAnyAvoidanceRemoved(GameStateEntity entity) => avoidanceBuff.Close();

    public void OnAnyOverwhelmedRemoved(GameStateEntity entity) => overwhelmedBuff.Close();

    /// <summary>
    /// The entity must have its end time by the time the event arrives; TimedBuffs sets it right
    /// after the flag.
    /// </summary>
    static void ShowTimed(Buff icon, GameEntity buff)
    {
        icon.Initialize(buff.endTime.value);
        // Renewing a running buff does not add its flag again, so no new OnAny event comes. The
        // icon learns of the later end through this listener instead.
        buff.AddGameEndTimeListener(icon);
    }
}
