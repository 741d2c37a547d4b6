namespace Tarnwick.Game;

/// <summary>Tells the player when the save was damaged or cannot be written: nobody reads the log.</summary>
public sealed class SaveWarnings : Behaviour
{
    public const string Damaged = "ui_save_damaged";
    public const string Failing = "ui_save_failing";

    string? _toldOfFailure;

    // The quit's own notice says it all: the usual one would promise to keep trying.
    static bool _closing;

    // The warning would cover a run without pausing it.
    static bool IsMenuFree =>
        NavMenuController.instance is { popupsShown: true } menu && menu.Exists() && CustomPopup.count == 0;

    public const string RecordDamagedText = "ui_save_record_damaged_desc";
    public const string FullDiskText = "ui_save_failing_desc";
    public const string UnwritableText = "ui_save_unwritable_desc";
    public const string TakenText = "ui_save_taken_desc";
    public const string QuitFullDiskText = "ui_save_quit_full_desc";
    public const string QuitUnwritableText = "ui_save_quit_unwritable_desc";

    /// <summary>Ends once the player has read of every damage that loading found, or at once when the save was sound.</summary>
    public static async Task TellOfDamage()
    {
        if (Prefs.FoundDamage)
            await Tell(Damaged, Damaged + "_desc");
        if (RecordStore.FoundDamage)
            await Tell(Damaged, RecordDamagedText);
    }

    /// <summary>
    /// For a host whose quit could not save: ends once the player has read that the latest progress is lost. The world
    /// stands still meanwhile, since nothing that happens in it can be saved any more.
    /// </summary>
    public static Task TellOfUnsavedQuit()
    {
        Clock.IsHeld = _closing = true;
        var text =
            Prefs.IsFolderTaken ? TakenText
            : Prefs.IsDiskFull ? QuitFullDiskText
            : QuitUnwritableText;
        return Tell(Failing, text);
    }

    public static Task Tell(string titleKey, string textKey) =>
        SystemDialogs.Presenter.Ask(
            new(
                LanguageManager.GetString(titleKey),
                LanguageManager.GetString(textKey),
                LanguageManager.GetString("ui_ok")
            )
        );

    protected override void OnCreate() => Owner.Persist();

    // Once for each way that the writes fail: a folder taken while they failed for want of room must still be told of.
    protected override void OnUpdate()
    {
        if (!Prefs.IsWriteFailing)
        {
            _toldOfFailure = null;
            return;
        }
        var text =
            Prefs.IsFolderTaken ? TakenText
            : Prefs.IsDiskFull ? FullDiskText
            : UnwritableText;
        if (text == _toldOfFailure || _closing || !IsMenuFree)
            return;
        _toldOfFailure = text;
        Tell(Failing, text).Forget();
    }
}
