namespace Tarnwick.Game;

public enum HapticPreset
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>The one way to haptic feedback, which honours the player's setting.</summary>
public static class HapticManager
{
    /// <summary>For a host with something that can rumble. The desktop has nothing.</summary>
    [Designed("Where a host that can rumble plays the preset; the desktop has nothing to play it on.")]
    public static event Action<HapticPreset>? Played;

    public static void PlayHapticPreset(HapticPreset preset)
    {
        if (preset != HapticPreset.None && !SaveLoadManager.instance.settingsData.hapticDisabled)
            Outside.Current.Rumble(preset);
    }

    internal static void Rumble(HapticPreset preset) => Played?.Invoke(preset);
}
