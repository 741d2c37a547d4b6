/*
 * Adds more options to the game's debug page as plain auto-properties, so a value set here is
 * stored on the GameDebugOptions instance and changes nothing else. Each one is marked Unused =
 * true, and its category decides which options it is grouped with. Wiring one up means reading it
 * where its effect belongs, and the initial value given here then applies until someone changes it
 * on the page.
 */
namespace Tarnwick.Game;

// Dials that nothing reads, there to be wired into whatever is being tried out.
public sealed partial class GameDebugOptions
{
    /// <summary>
    /// PhysicsSimulationMode carries this category too, so changing the string moves that option
    /// along with the camera dials.
    /// </summary>
    const string CameraTestCategory = "CameraTest";
    const string KnockbackCategory = "DeathKBEffect";

    /// <summary>The part of a frame in which the camera would follow.</summary>
    public enum UpdateMode
    {
        /// <summary>
        /// First and therefore zero, which makes it the initial CameraUpdateMode; reordering the
        /// members would change that default.
        /// </summary>
        WithSystems,
        AfterPhysics,
        BeforeDrawing,
    }

    [Option(DebugCategory, Unused = true)]
    public int PassMinutes { get; set; }

    /// <summary>
    /// Separate from TimeScale, which writes Clock.Scale: setting 2 here leaves the clock as it
    /// was.
    /// </summary>
    [Option(SettingsCategory, Unused = true)]
    public float GameSpeed { get; set; } = 1;

    [Option(SettingsCategory, Unused = true)]
    public int StageOverwrite { get; set; } = -1;

    [Option(EncountersCategory, Unused = true)]
    public bool EncounterUseDebugValues { get; set; }

    [Option(EncountersCategory, Unused = true)]
    public int EncounterDistance { get; set; } = 15;

    [Option(EncountersCategory, Unused = true)]
    public EncounterType EncounterType { get; set; }

    [Option(EncountersCategory, Unused = true)]
    public BlessingType BlessingType { get; set; }

    [Option(CameraTestCategory, Unused = true)]
    public bool UseBakedEnemies { get; set; } = true;

    [Option(CameraTestCategory, Unused = true)]
    public UpdateMode CameraUpdateMode { get; set; }

    [Option(CameraTestCategory, Unused = true)]
    public float HordeCameraDistance { get; set; } = 52;

    [Option(CameraTestCategory, Unused = true)]
    public float BossCameraDistance { get; set; } = 35;

    [Option(GameCategory, Unused = true)]
    public bool GodMode { get; set; }

    [Option(SkillsCategory, Unused = true)]
    public bool AllSkillsUnlocked { get; set; }

    [Option(SkillsCategory, Unused = true)]
    public bool HasInitialSkill { get; set; } = true;

    [Option(SkillsCategory, Unused = true)]
    public SkillType InitialSkill { get; set; } = SkillType.FROSTBOLT;

    [Option(KnockbackCategory, Unused = true)]
    public float EmissionAmount { get; set; } = 1;

    /// <summary>
    /// Stored independently of the maximum: raising this to 5 leaves that at 3.5.
    /// </summary>
    [Option(KnockbackCategory, Unused = true)]
    public float MinKnockbackDistance { get; set; } = 2;

    [Option(KnockbackCategory, Unused = true)]
    public float MaxKnockbackDistance { get; set; } = 3.5f;

    [Option(KnockbackCategory, Unused = true)]
    public float KnockbackSpeed { get; set; } = 8;

    [Option(KnockbackCategory, Unused = true)]
    public Ease KnockbackEase { get; set; } = Ease.OutSine;
}
