/*
 * Fills in and drives the screen that EndGameLayout builds. Open reports the run, stores the
 * result, makes the reward tiles and lets Init write the figures and bars from the last save; then
 * it shows the holder and starts PlayOpening. The tabs switch between summary and details, and the
 * damage bars wait for the first visit to the details. PlayOpening also reads successState,
 * uiItems and canvasGroups, so these must be ready before it runs.
 */
namespace Tarnwick.Game;

/// <summary>The scroll that unrolls after every run: the result, the figures, the rewards and each spell's damage.</summary>
public sealed partial class EndGameUI : UiBehaviour
{
    const float BarStagger = 0.35f;
    const int WavesPerStage = 90;

    /// <summary>
    /// The event's name puts a fixed 0 before the index, as in stagecompleted03, which suits stages
    /// of one digit.
    /// </summary>
    static readonly int[] StagesWithCompletionEvent = [1, 2, 3, 5];

    public UiRect holder = null!;
    public UiText ribbonTextWin = null!;
    public UiText ribbonTextLose = null!;
    public UiText progressText = null!;
    public UiText totalEnemiesKilledAmount = null!;
    public UiText specialEnemiesKilledAmount = null!;
    public UiText damageDealtAmount = null!;
    public UiText damageTakenAmount = null!;
    public UiText healthRestoredAmount = null!;
    public UiImage ribbon = null!;
    public UiImage bg = null!;
    public UiImage icon = null!;
    public UiImage summaryImage = null!;
    public UiImage detailsImage = null!;
    public FillBarImage progressFill = null!;
    public DpsBar[] dpsBars = [];
    public UiRect summaryContent = null!;
    public UiRect detailsContent = null!;
    public CustomButton continueButton = null!;
    public CustomButton summaryButton = null!;
    public CustomButton detailsButton = null!;
    public UiRect rewardGrid = null!;
    public UIRewardItem[] uiItems = [];
    public UiRect gemFlowTransform = null!;
    public UiText gemFlowText = null!;

    Sequence? animateBarsSequence;
    bool successState;
    bool barsAnimated;

    public void Open(bool success, GameStateSaveData lastSave)
    {
        Report(success);
        // Init and PlayOpening both read this, so it must be set before them.
        successState = success;
        // A missing list of rewards counts as an empty one. The tiles must exist before
        // PlayOpening, which schedules each of them.
        uiItems = EndGameLayout.RewardTiles(rewardGrid, PlayerData.Current.endGameFlowItems ?? []);
        Init(lastSave);

        (VeskaFlowHandler.instance.gemIcon, VeskaFlowHandler.instance.gemText) = (gemFlowTransform, gemFlowText);
        gemFlowText.Text = CalcUtils.FormatNumber(PlayerData.Current.gem);
        holder.Active = true;
        PlayOpening();
    }

    public void Continue() => InGameUIManager.instance.GoToMainMenu();

    public void OpenSummary() => ToggleTabs(0);

    public void OpenDetails()
    {
        // Called on each visit to the details, whereas the bars run only on the first.
        SaveLoadManager.instance.dailyQuestsData.GainQuestProgressAndSave(QuestType.CheckStatistics, 1);
        if (!barsAnimated)
            AnimateBars();
        ToggleTabs(1);
    }

    /// <summary>
    /// 0 shows the summary, any other number the details.
    /// </summary>
    public void ToggleTabs(int index)
    {
        var isSummary = index == 0;
        summaryImage.Sprite = isSummary ? Frames.TabSelected : Frames.Tab;
        detailsImage.Sprite = isSummary ? Frames.Tab : Frames.TabSelected;
        (summaryContent.Active, detailsContent.Active) = (isSummary, !isSummary);
    }

    static void Report(bool success)
    {
        var levelIndex = PlayerData.Current.GetCurrentStageIndex();
        // Titles count from 0 while stage index 0 is the tutorial, so stage 3 takes title 2.
        var levelId = levelIndex > 0 ? Captions.EnglishStageTitle(levelIndex - 1) : "";
        VeskaFramework.OnGamePlayed(
            levelIndex,
            levelId == "" ? "tutorial" : levelId,
            success ? EndType.Success : EndType.Fail
        );
        if (success && StagesWithCompletionEvent.Contains(levelIndex))
            VeskaFramework.TrackEvent($"stagecompleted0{levelIndex}");
    }

    void Init(GameStateSaveData lastSave)
    {
        // A missing dictionary still lists the spells, each with a damage of 0.
        var barsList = DamageShare.Listed(Contexts.sharedInstance.game, lastSave.skillTotalDamages);
        // Summed from the listed rows rather than from the saved dictionary, so the shares of the
        // rows make up the whole. Damage saved under a name that no row covers is left out.
        var totalDamage = 0f;
        foreach (var row in barsList)
            totalDamage += row.Damage;
        SetBars(DamageShare.Ranked(barsList), totalDamage);

        totalEnemiesKilledAmount.Text = $"{lastSave.totalKills}";
        specialEnemiesKilledAmount.Text = $"{lastSave.specialEnemiesKilled}";
        damageDealtAmount.Text = CalcUtils.FormatNumber(totalDamage);
        damageTakenAmount.Text = CalcUtils.FormatNumber(lastSave.totalDamageTaken, isInt: true);
        healthRestoredAmount.Text = CalcUtils.FormatNumber(lastSave.healthRestored);

        // The 1f counts the current wave and keeps the division fractional: a loss at a waveCount
        // of 44 gives 45 / 90 = 0.5, shown as 50. A win gives 1 whatever the wave.
        var progress = successState ? 1 : (lastSave.waveCount + 1f) / WavesPerStage;
        progressText.Text = Captions.Percent((int)(progress * 100));
        progressFill.FillAmount = progress;
        ShowResult(successState);
        // Puts the summary in front before the screen is shown. Unlike OpenDetails, it gains no
        // quest progress.
        OpenSummary();
    }

    void ShowResult(bool won)
    {
        progressText.Color = won ? new Color(0, 1, 0, 1) : Color.White;
        progressFill.Sprite = Frames.BarFill(won ? Tone.Green : Tone.Gold);
        ribbon.Sprite = Frames.Ribbon(won ? Tone.Gold : Tone.Violet);
        bg.Sprite = RunArt.Picture(won ? "dawn" : "dusk");
        icon.Sprite = won ? Icons.Trophy : RunArt.Picture("grave");
        (ribbonTextWin.Active, ribbonTextLose.Active) = (won, !won);
    }

    /// <summary>
    /// Expects the rows ranked, so that the top bar has the most damage. Rows beyond the number of
    /// bars aren't shown, though their damage stays in the total.
    /// </summary>
    void SetBars(List<DamageShare> barsList, float totalDamage)
    {
        foreach (var (i, bar) in dpsBars.Index())
        {
            var isDark = i % 2 == 1;
            if (i < barsList.Count && barsList[i] is var (spell, damage))
                bar.Initialize(spell.Definition().icon, isDark, damage, totalDamage, spell.isEvolveSkill);
            else
                bar.InitializeEmpty(isDark);
        }
    }

    void AnimateBars()
    {
        // Set at the start, so that coming back to the tab doesn't play the bars again.
        barsAnimated = true;
        var sequence = this.Renew(ref animateBarsSequence);
        // Bar 0 starts at once and bar 2 at 2 * 0.35 = 0.7 seconds. Empty rows have no target
        // width and are skipped; they come last, so they leave no gap.
        foreach (var (i, bar) in dpsBars.Index())
            if (bar.IsSkillInitialized())
                sequence.Insert(i * BarStagger, bar.AnimateBar());
    }
}
