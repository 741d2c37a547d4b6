namespace Tarnwick.Game;

/// <summary>Tells the player when the save was damaged or cannot be written: nobody reads the log.</summary>
public sealed class SaveWarnings : Behaviour
{
    public const string Damaged = "ui_save_damaged";
    public const string Failing = "ui_save_failing";

    bool _toldOfFailure;

    // The warning would cover a run without pausing it.
    static bool IsMenuFree =>
        NavMenuController.instance is { popupsShown: true } menu && menu.Exists() && CustomPopup.count == 0;

    /// <summary>Ends once the player has read it, or at once when the save was sound.</summary>
    public static Task TellOfDamage() => Prefs.FoundDamage ? Tell(Damaged) : Task.CompletedTask;

    public static Task Tell(string titleKey) =>
        SystemDialogs.Presenter.Ask(
            new(
                LanguageManager.GetString(titleKey),
                LanguageManager.GetString(titleKey + "_desc"),
                LanguageManager.GetString("ui_ok")
            )
        );

    protected override void OnCreate() => Owner.Persist();

    protected override void OnUpdate()
    {
        _toldOfFailure &= Prefs.IsWriteFailing;
        if (!Prefs.IsWriteFailing || _toldOfFailure || !IsMenuFree)
            return;
        _toldOfFailure = true;
        Tell(Failing).Forget();
    }
}
