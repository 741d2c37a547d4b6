using SkiaSharp;
using Tarnwick.Desktop;

namespace Tarnwick.Playtest;

/// <summary>One spell, alone against the crowd, in a run that has just begun.</summary>
public sealed class SpellTrial(GameDriver game, SkillType type)
{
    const float FightSeconds = 10;
    const float FilmSeconds = 3;
    const float CrowdArrivalSeconds = 0.6f;
    const int FramesBetweenLooks = 4;

    /// <summary>What a projectile in flight counts for, or every picture would be of impacts and numbers.</summary>
    const int VerticesPerFlight = 700;

    /// <summary>A chain is seen only after its projectile has ended.</summary>
    const int AfterglowFrames = 8;

    /// <summary>Long enough for the last of a volley to be launched.</summary>
    const float VolleySeconds = 3;

    /// <summary>Longer than any projectile and its exit last.</summary>
    const float SettleSeconds = 9;

    public string Id { get; } = SkillCatalog.SkillTypeToString(type)!;
    public float Damage { get; private set; }
    public string[] Parents { get; private set; } = [];

    /// <summary>How many more entities and objects a second fight left behind than the first.</summary>
    public int Leaked { get; private set; }

    public void Run()
    {
        var skill = game.Learn(type);
        if (skill.isEvolveSkill && game.World.ParentsOf(skill) is var (first, second))
            Parents = [first.name.value, second.name.value];
        var afterFirst = Fight(skill);
        Damage = game.DamageOf(skill);
        Leaked = Math.Max(0, Fight(skill) - afterFirst);
    }

    /// <summary>Saves the busiest moment of a fresh cast, and of as many more as are asked for.</summary>
    public void Photograph(string folder, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Rearm(game.SkillOf(type));
            using var picture = FilmBusiestMoment();
            GameDriver.SavePng(picture, Path.Combine(folder, i == 0 ? $"{Id}.png" : $"{Id}-{i + 1}.png"));
            game.ClearField();
        }
    }

    SKBitmap FilmBusiestMoment()
    {
        (SKBitmap? Picture, (bool, int) Bustle) best = default;
        var seenUntil = -1;
        for (var frame = 0; frame < FilmSeconds / GameDriver.FrameSeconds; frame++)
        {
            game.Pace(GameDriver.FrameSeconds);
            // Particles are only made while they are drawn, so every frame is, if not to the screen.
            var list = game.Window.DrawList;
            Renderer.Draw(list, GameWindow.DefaultHeight / (float)Screen.Height);
            if (game.ProjectilesOf(type, GameMatcher.View).Length > 0)
                seenUntil = frame + AfterglowFrames;
            var bustle = (frame <= seenUntil, list.Vertices.Length + CountInFlight() * VerticesPerFlight);
            if (frame % FramesBetweenLooks != 0 || bustle.CompareTo(best.Bustle) <= 0)
                continue;
            best.Picture?.Dispose();
            best = (game.Window.Capture(), bustle);
        }
        return best.Picture!;
    }

    /// <summary>The projectiles that fly or fall in plain view.</summary>
    int CountInFlight() =>
        game.ProjectilesOf(type, GameMatcher.View)
            .Count(projectile =>
                (
                    projectile.hasDirection
                    && Vec3.Distance(projectile.position.value, game.Hero.position.value) is > 3 and < 9
                ) || projectile.view.gameObject.Position.z is > -10 and < -2
            );

    void Rearm(GameEntity skill)
    {
        skill.ReplaceLastActiveTime(float.MaxValue);
        game.SpawnCrowd();
        game.Run(CrowdArrivalSeconds);
        if (type == SkillType.SHIELDBLAST)
            BreakShield(skill);
        skill.ReplaceLastActiveTime(0);
    }

    /// <summary>The hero is immune, so the crowd cannot do it.</summary>
    void BreakShield(GameEntity skill)
    {
        skill.ReplaceLastActiveTime(float.MinValue);
        game.Step();
        game.Hero.RemoveShield();
        game.Step();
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
