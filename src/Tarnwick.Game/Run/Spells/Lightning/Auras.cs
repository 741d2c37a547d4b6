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

    /// <param name="skill">Lightning Aura, whose entity is the hero's aura and still has to give its figures.</param>
    public static void SwitchOff(GameEntity skill) =>
        skill.view.gameObject.Active = skill.physicsGO.gameObject.Active = false;
}
