namespace Tarnwick.Game;

/// <summary>
/// Measures one spell after another, a minute for each level, and logs its damage per second. It is no part of a real
/// run: add it to the tree, with its two hit systems in place of the usual ones.
/// </summary>
public sealed class DamageMeterSystem(Contexts contexts) : IExecuteSystem
{
    const int LevelSeconds = 60;
    const int LevelsPerSpell = 8;
    const int TopLevel = 5;

    /// <summary>In the order of their turns. The first turn goes to whatever spell the run starts with.</summary>
    public static readonly Matcher<GameEntity>[] Spells =
    [
        GameMatcher.Frostbolt,
        GameMatcher.MagicArrow,
        GameMatcher.Boomerang,
        GameMatcher.FrostOrbs,
        GameMatcher.LightningStrike,
        GameMatcher.ChaosBolt,
        GameMatcher.Meteor,
        GameMatcher.ArcaneBlast,
        GameMatcher.LightningAura,
    ];

    public static readonly Matcher<GameEntity> UnderTest = GameMatcher.AllOf(
        GameMatcher.Active,
        GameMatcher.Skill,
        GameMatcher.Level
    );

    /// <summary>Every line logged so far.</summary>
    public string str = "";

    readonly GameContext _game = contexts.game;
    readonly Group<GameEntity> _underTest = contexts.game.GetGroup(UnderTest);

    /// <summary>Past its top level a spell stays behind the minute, and would be logged on every frame.</summary>
    int _loggedLevel;

    public void Execute()
    {
        if (!_game.hasDamageMeter)
            _game.SetDamageMeter(0, 0);
        if (_underTest.First is not { } spell)
            return;

        var (turn, level) = Math.DivRem((int)(contexts.gameState.time.value / LevelSeconds), LevelsPerSpell);
        if (spell.level.value < level && level != _loggedLevel)
        {
            Report(spell);
            _loggedLevel = level;
            _game.ReplaceDamageMeter(0, _game.damageMeter.lastSkillIndex);
            if (level <= TopLevel)
                spell.ReplaceLevel(level);
        }
        if (turn != _game.damageMeter.lastSkillIndex)
        {
            Report(spell);
            spell.Destroy();
            Begin(turn);
        }
    }

    void Report(GameEntity spell)
    {
        str += $"\n{spell.name.value} lvl {spell.level.value + 1} dps = {_game.damageMeter.totalDamage / LevelSeconds}";
        Log.Info(str);
    }

    /// <summary>A turn whose spell is not in the run ends the test.</summary>
    void Begin(int turn)
    {
        _game.ReplaceDamageMeter(0, turn);
        _loggedLevel = 0;
        if (turn < Spells.Length)
            _game.GetGroup(GameMatcher.AllOf(GameMatcher.Active, GameMatcher.Skill, Spells[turn])).First?.AddLevel(0);
    }
}
