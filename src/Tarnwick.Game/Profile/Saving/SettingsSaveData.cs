/*
 * Keeps the player's switches as one stored record, whose initial values hold until a saved one is
 * read. Sound and music announce a change through static events and, like haptics and joystick,
 * leave saving to the caller, while graphics and sorting step to the next choice and save at once.
 */
namespace Tarnwick.Game;

/// <summary>The player's own settings.</summary>
public sealed class SettingsSaveData
{
    const int Choices = 3;

    public bool hapticDisabled = true;
    public bool musicMuted = true;
    public bool joystickDisabled;
    public bool soundMuted;

    /// <summary>0 automatic, 1 low, 2 high.</summary>
    public int graphics;
    public int sorting;
    public int lastSavedQualitySettings = -1;

    /// <summary>Raised with the new muted state, just before the record takes it.</summary>
    public static event Action<bool>? OnToggleSound;

    /// <inheritdoc cref="OnToggleSound"/>
    public static event Action<bool>? OnToggleMusic;

    public void ToggleSound(bool mute)
    {
        // Setting the state it already has raises no event.
        if (mute != soundMuted)
            OnToggleSound?.Invoke(mute);
        soundMuted = mute;
    }

    public void ToggleMusic(bool mute)
    {
        if (mute != musicMuted)
            OnToggleMusic?.Invoke(mute);
        musicMuted = mute;
    }

    public void ToggleGraphics()
    {
        // Runs 0, 1, 2 and back: from 2, (2 + 1) % 3 gives 0.
        graphics = (graphics + 1) % Choices;
        Save();
    }

    public void ToggleSorting()
    {
        sorting = (sorting + 1) % Choices;
        Save();
    }

    [Designed("Sets the haptics switch; the owner saves.")]
    public void ToggleHaptic(bool disable) => hapticDisabled = disable;

    [Designed("Sets the joystick switch; the owner saves.")]
    public void ToggleJoystick(bool disable) => joystickDisabled = disable;

    public void Save() => RecordStore.Write(SaveSuffix.settings, this);
}
