namespace Tarnwick.Game;

/// <summary>
/// What play reaches beyond its world: the run's save, the ads, the analytics, the hands that rumble and steer, and the
/// profile's record of the spells used. The game's own world reaches them all; a world played aside is handed one that
/// reaches none, so that nothing that runs there has to ask where it runs.
/// </summary>
public class Outside
{
    static readonly Outside Real = new();

    public static Outside Current => World.Service<Outside>() ?? Real;

    /// <summary>
    /// Reaches nothing: no save, ad, report, rumble or record. Steered by <paramref name="keys"/> in place of the
    /// keyboard.
    /// </summary>
    public static Outside Silent(Func<Vec2> keys) => new Unheard(keys);

    internal virtual VeskaFramework.AdDesk Ads => VeskaFramework.AdDesk.Real;

    /// <summary>A service beyond the world, as play reaches it.</summary>
    internal virtual T? Reach<T>(T? service)
        where T : class => service;

    /// <summary>Where the keys steer the hero.</summary>
    internal virtual Vec2 Keys => Keyboard.Direction;

    internal virtual void Save(GameStateSaveData run) => run.Write();

    internal virtual void Rumble(HapticPreset preset) => HapticManager.Rumble(preset);

    internal virtual void RecordUse(string skill) => PlayerData.Current.SetUsedSkill(skill);

    sealed class Unheard(Func<Vec2> keys) : Outside
    {
        internal override VeskaFramework.AdDesk Ads => VeskaFramework.AdDesk.None;

        internal override T? Reach<T>(T? service)
            where T : class => null;

        internal override Vec2 Keys => keys();

        // Written as the file would be, and thrown away.
        internal override void Save(GameStateSaveData run) => Json.Write(run.Copy());

        internal override void Rumble(HapticPreset preset) { }

        internal override void RecordUse(string skill) { }
    }
}
