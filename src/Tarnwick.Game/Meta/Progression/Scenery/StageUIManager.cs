namespace Tarnwick.Game;

/// <param name="containerSprite">The background of the chapter's bosses on the reward road.</param>
public sealed record ChapterUISettings(StageObject stageObject, Sprite ribbonSprite, Sprite containerSprite);

/// <summary>The menu's scenery: one chapter's island at a time, with its sea, light and title. A <see cref="SceneryView"/> shows it.</summary>
public sealed class StageUIManager : Behaviour
{
    public ChapterUISettings[] settings = [];
    public CustomButton stageSelectionButton = null!;
    public UiText chapterTitleText = null!;
    public UiImage ribbonImage = null!;
    public ParticleEmitter splashPs = null!;

    /// <summary>The sea as it is now: a chapter's, or a blend of two.</summary>
    public SeaLook seaMaterial = null!;

    /// <summary>The light's colour, with its intensity for alpha.</summary>
    public Color light;
    public int currentChapter;

    public Diorama Islands { get; set; } = null!;
    public StageObject CurrentStage => settings[currentChapter].stageObject;

    public static string TitleOf(int chapterId) => $"{chapterId + 1}.{Captions.StageTitle(chapterId)}";

    /// <param name="updateSea">Off for a caller that blends the sea itself.</param>
    public void UpdateChapter(int chapterId, bool updateSea = false)
    {
        if (chapterId < 0 || chapterId >= settings.Length)
            return;
        var previous = CurrentStage.Owner;
        previous.Active = false;
        previous.LocalPosition = previous.LocalPosition with { x = 0 };

        currentChapter = chapterId;
        var stage = CurrentStage;
        stageSelectionButton.targetGo = stage.islandObject;
        stage.Owner.Active = true;
        chapterTitleText.Text = TitleOf(chapterId);
        ribbonImage.Sprite = settings[chapterId].ribbonSprite;
        if (updateSea)
            seaMaterial = stage.seaMaterial;
        light = stage.lightColor.WithAlpha(stage.lightIntensity);
        EnableCurrentVisual();
    }

    public void EnableCurrentVisual() => CurrentStage.islandObject.Active = true;

    public void DisableCurrentVisual() => CurrentStage.islandObject.Active = false;
}
