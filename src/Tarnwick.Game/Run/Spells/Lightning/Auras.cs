namespace Tarnwick.Game;

/// <summary>Crackling fields that an evolution carries about in place of the hero's own.</summary>
public static class Auras
{
    /// <summary>An aura that lasts until its spell ends it, on the screen or off. It takes its skill's name and cooldown, and, as it only lingers, no speed, pierce or push.</summary>
    public static GameEntity Create(SpellPart part, Vec3 position)
    {
        var aura = (part with { Named = true }).Create();
        aura.AddCooldown(part.Skill.cooldown.value);
        aura.RemoveSpeed();
        aura.RemovePierceCount();
        aura.RemoveKnockback();
        aura.isPermanent = true;
        return part.Place(aura, position);
    }

    /// <summary>The Lightning Aura skill's entity, which is itself the hero's aura, once it has been seen.</summary>
    public static Group<GameEntity> HeroAuras(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.LightningAura, GameMatcher.View, GameMatcher.Evolved));

    /// <summary>The entities keep their figures, which the evolutions still read.</summary>
    public static void SwitchOff(Group<GameEntity> auras)
    {
        foreach (var aura in auras)
            aura.view.gameObject.Active = aura.physicsGO.gameObject.Active = false;
    }
}
