namespace Tarnwick.Playtest;

/// <summary>One spell, alone against the crowd, in a run that has just begun.</summary>
public sealed class SpellTrial(GameDriver game, SkillType type)
{
    const float FightSeconds = 10;
    const float WarmUpSeconds = 1;

    /// <summary>Long enough for the last of a volley to be launched.</summary>
    const float VolleySeconds = 3;

    /// <summary>Longer than any projectile and its exit last.</summary>
    const float SettleSeconds = 9;

    public string Id { get; } = SkillCatalog.SkillTypeToString(type)!;
    public float Damage { get; private set; }

    /// <summary>How many more entities and objects a second fight left behind than the first.</summary>
    public int Leaked { get; private set; }

    public void Run()
    {
        var skill = game.Learn(type);
        var afterFirst = Fight(skill);
        Damage = game.DamageOf(skill);
        Leaked = Math.Max(0, Fight(skill) - afterFirst);
    }

    /// <summary>Saves pictures from just after a hit, a fifth of a second apart.</summary>
    public void Photograph(string folder, int count)
    {
        var skill = game.SkillOf(type);
        Rearm(skill);
        Film(WarmUpSeconds);
        var before = game.DamageOf(skill);
        Film(FightSeconds, until: () => game.DamageOf(skill) > before);
        for (var i = 0; i < count; i++)
        {
            Film(i == 0 ? 0.1f : 0.2f);
            game.Screenshot(Path.Combine(folder, i == 0 ? $"{Id}.png" : $"{Id}-{i + 1}.png"));
        }
    }

    /// <summary>Particles are only made while they are drawn.</summary>
    void Film(float seconds, Func<bool>? until = null) =>
        game.Pace(
            seconds,
            () =>
            {
                Renderer.Draw(game.Window.DrawList, Desktop.GameWindow.DefaultHeight / (float)Screen.Height);
                return until?.Invoke() == true;
            }
        );

    void Rearm(GameEntity skill)
    {
        game.SpawnCrowd();
        skill.ReplaceLastActiveTime(0);
    }

    /// <returns>What is left of the spell once all is quiet again.</returns>
    int Fight(GameEntity skill)
    {
        Rearm(skill);
        game.Pace(FightSeconds);
        game.Steer(Vec2.Zero);
        skill.ReplaceLastActiveTime(float.MaxValue);
        game.Run(VolleySeconds);
        game.ClearField();
        game.Run(SettleSeconds);
        return game.World.GetGroup(GameMatcher.Projectile).Count + CountObjects();
    }

    /// <summary>Views, bodies and effects that are out of their pools, but for the stage's own furniture.</summary>
    static int CountObjects()
    {
        var roots = GameController.instance.Owner.Scene!.Roots;
        var mounted = GameController
            .instance.Owner.Children.Concat(roots)
            .Where(container => container.Name is "Game Views" or "Physics Objects")
            .SelectMany(container => container.Children)
            .Count(child => child.LinkedEntity is not GameEntity { isProjectile: false });
        return mounted + Scenes.FindAll<PooledParticleDestroyer>().Count;
    }
}
