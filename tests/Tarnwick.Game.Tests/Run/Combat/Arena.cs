namespace Tarnwick.Game.Tests.Run.Combat;

/// <summary>An empty field and a sturdy hero without spells.</summary>
static class Arena
{
    public const float Health = 10_000;

    public static GameDriver Open(int stage = 0, string? folder = null)
    {
        var game = GameDriver.StartRun(new() { Stage = stage }, folder is null ? null : new() { DataFolder = folder });
        game.CallTruce();
        game.Hero.RemoveInvulnerable();
        game.Hero.ReplaceMaxHealth(Health);
        game.Hero.ReplaceHealth(Health);
        return game;
    }

    public static float Lost(this GameDriver game) => Health - game.Hero.health.value;

    /// <summary>The size of the next blow that the hero takes.</summary>
    public static float NextBlow(this GameDriver game, float seconds = 15)
    {
        var before = game.Hero.health.value;
        game.Until(() => game.Hero.health.value < before, seconds);
        return before - game.Hero.health.value;
    }

    /// <summary>An enemy with its body and view, which stays where it is put.</summary>
    public static GameEntity Post(this GameDriver game, string name, Vec2 offset, float health = 1000)
    {
        var enemy = game.SpawnEnemy(name, offset);
        enemy.ReplaceSpeed(0);
        enemy.ReplaceMaxHealth(health);
        enemy.ReplaceHealth(health);
        game.Step();
        return enemy;
    }

    /// <summary>A bare spell on top of its target.</summary>
    public static GameEntity Spell(this GameDriver game, GameEntity target, float damage, string physics = "Spell")
    {
        var spell = game.World.CreateEntityWithId();
        spell.isProjectile = true;
        spell.AddDamage(damage);
        spell.Place(target.position.value, null, "PhysicsPrefabs/Base/" + physics);
        return spell;
    }

    public static string[] FloatingTexts() =>
        [.. Scenes.FindAll<FloatingText>().Where(text => text.Enabled).Select(text => text.label.Text)];

    public static GameEntity[] Named(this GameDriver game, string name) =>
        [.. game.Enemies.Where(enemy => enemy.prefab.name == name)];
}
