namespace Tarnwick.Game;

/// <summary>Checks, before a release, that the settings hold every key that a game must supply.</summary>
public static class SettingsValidator
{
    public static ValidationResult Validate(VeskaFrameworkSettings? settings) => settings.VeskaValidate();
}

public sealed partial class VeskaFrameworkSettings
{
    /// <summary>Logs the verdict. The game itself never asks.</summary>
    public bool Validate()
    {
        var result = SettingsValidator.Validate(this);
        var lines = result.Errors.SelectMany(entry =>
            entry.Value.Select(message => $"----{message}\n").Prepend($"--{entry.Key}\n")
        );
        if (result.IsValid)
            Log.Info($"{nameof(VeskaFrameworkSettings)} is valid for use.");
        else
            Log.Error($"{nameof(VeskaFrameworkSettings)} is invalid! Please check\n{string.Concat(lines)}");
        return result.IsValid;
    }
}
