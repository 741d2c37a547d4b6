/*
 * Builds one hidden island per entry of Tones under a shared root, then the splash emitter and the
 * Diorama that draws the islands. Index 0 loads islands/stage1.
 */
namespace Tarnwick.Game;

/// <summary>Gathers every chapter's island under one root.</summary>
public static class SceneryLayout
{
    /// <summary>The colour of each chapter's ribbon, in order.</summary>
    static readonly Tone[] Tones =
    [
        Tone.Green,
        Tone.Gold,
        Tone.Blue,
        Tone.Green,
        Tone.Violet,
        Tone.Blue,
        Tone.Violet,
        Tone.Red,
        Tone.Gold,
        Tone.Violet,
    ];

    public static StageUIManager Create()
    {
        var root = new SceneObject("Scenery");
        var stages = root.Add<StageUIManager>();
        stages.settings = [.. Tones.Select((tone, index) => Chapter(root, index, tone))];
        // CurrentStage reads settings, so they have to be filled first; this gives the sea a look
        // before UpdateChapter runs.
        stages.seaMaterial = stages.CurrentStage.seaMaterial;
        stages.splashPs = root.AddChild(Template.Load("islands/splash").Build()).Require<ParticleEmitter>();
        stages.Islands = new Diorama(root);
        return stages;
    }

    static ChapterUISettings Chapter(SceneObject root, int index, Tone tone)
    {
        var stage = root.AddChild(Template.Load($"islands/stage{index + 1}").Build()).Require<StageObject>();
        // Records the authored scales, which IslandMotion later restores.
        stage.Init();
        stage.Owner.Active = false;
        return new(stage, Frames.Ribbon(tone), Frames.Button(tone));
    }
}
