namespace Tarnwick.Game;

/// <summary>The switches of the settings.</summary>
public enum SwitchType
{
    SOUND,
    MUSIC,
    HAPTIC,
    JOYSTICK,
}

/// <summary>Starts a sound player, and keeps it muted for as long as its switch in the settings is off.</summary>
public sealed class AudioMuteListener : Behaviour
{
    /// <summary>The player on the same object, unless another is given.</summary>
    public SoundPlayer? source;
    public SwitchType type;

    protected override void OnCreate()
    {
        source ??= Owner.Get<SoundPlayer>();
        ApplySetting();
    }

    protected override void OnEnable()
    {
        if (type == SwitchType.SOUND)
            SettingsSaveData.OnToggleSound += OnToggle;
        else if (type == SwitchType.MUSIC)
            SettingsSaveData.OnToggleMusic += OnToggle;
        ApplySetting();
        source?.Play();
    }

    protected override void OnDisable()
    {
        SettingsSaveData.OnToggleSound -= OnToggle;
        SettingsSaveData.OnToggleMusic -= OnToggle;
    }

    void ApplySetting()
    {
        var settings = SaveLoadManager.instance.settingsData;
        if (type is SwitchType.SOUND or SwitchType.MUSIC)
            OnToggle(type == SwitchType.SOUND ? settings.soundMuted : settings.musicMuted);
    }

    void OnToggle(bool mute) => source?.Muted = mute;
}
