/*
 * Builds the run's interface as one tree of objects and connects it to a single InGameUIManager.
 * Create defines the templates, makes the manager and passes it down, and the helpers store
 * widgets in its fields through out arguments. Helpers that own a behaviour, such as a bar or the
 * clock, also fill that behaviour's fields and attach it to a widget. Many parts start off the
 * screen, faded or hidden, and are brought in later through those fields.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the run's whole interface: the heads-up display, and every screen that can stop the run.</summary>
public static class HudLayout
{
    /// <summary>
    /// These sit above the HUD's own order, CanvasOrder.Screen, in the sequence offer, lucky chest,
    /// story.
    /// </summary>
    public const int OfferOrder = CanvasOrder.Screen + 20;
    public const int LuckyChestOrder = CanvasOrder.Screen + 30;
    public const int StoryOrder = CanvasOrder.Screen + 40;

    /// <summary>Where the parts wait until the display slides in.</summary>
    const float Offstage = 320;
    const float SkillSlotSize = 78;
    const float GoldWidth = 250;
    const float GoldHeight = 76;

    /// <summary>Where the amount starts within the pill, clear of the coin.</summary>
    const float GoldAmountLeft = 84;

    public static SceneObject Create()
    {
        // The pool is asked for these paths, so they are defined before any copy is wanted;
        // SwarmAlertManager makes its arrows while the run loads.
        Template.Define(Tracker.TemplatePath, GuidanceLayout.Tracker);
        Template.Define(SwarmAlert.TemplatePath, GuidanceLayout.SwarmAlert);
        Template.Define(EnemyHealthBar.TemplatePath, EnemyHealthBar.Create);

        // Made before the tree, because the child builders write into its fields as the list is
        // evaluated.
        var ui = new InGameUIManager();
        return new SceneObject("Run Interface")
        {
            Behaviours = [ui],
            Children =
            [
                Display(ui),
                OfferLayout.Create(),
                SlotMachineLayout.Create().As(out ui.slotMachineUI).Widget,
                StoryLayout.Create(),
                PauseLayout.Create().As(out ui.pauseUI).Owner,
                ReviveLayout.Create().As(out ui.reviveUI).Widget,
                EndGameLayout.Create().As(out ui.endGameUI).Widget,
                RewardFlightLayout.Create().Widget,
                UnsavedNotice.Create(),
            ],
        };
    }

    static UiCanvas Display(InGameUIManager ui)
    {
        // The two SkillSlots calls below fill this object's lists, so it must exist before the
        // canvas is composed.
        var skills = new SkillBars();
        var canvas = Canvas(
            CanvasOrder.Screen,
            HeroHealth().Hidden().As(out ui.healthBar),
            TopBar(ui),
            StageProgress().CenteredAt(Anchor.Top, 0, Offstage).As(out ui.progressBar),
            BossHealth().CenteredAt(Anchor.Top, 0, Offstage).As(out ui.bossBar),
            BuffManager.Create().CenteredAt(Anchor.Top, 0, Offstage).Widget.As(out ui.buffs),
            Box(
                    112,
                    124,
                    IconButton(Icons.Pause, ui.Pause, Tone.Dark, 112)
                        .PressedBy(Keys.Escape)
                        .Widget.As(out ui.pauseButtonGo)
                )
                .At(Anchor.TopLeft, -Offstage, -32)
                .As(out ui.pauseIcon),
            GoldCounter(ui),
            SkillSlots(skills.activeSkillBarUis).At(Anchor.BottomLeft, 24, 24).As(out ui.activeSkills),
            SkillSlots(skills.passiveSkillBarUis).At(Anchor.BottomRight, -24, 24).As(out ui.passiveSkills),
            GuidanceLayout.Alert().As(out ui.gameAlert),
            GuidanceLayout.MovementHint(out ui.tutorialGraphicCg).As(out ui.tutorialMovementCg)
        );
        canvas.Add(skills);
        // Arrows are put on this canvas, and their positions are divided by its scale.
        canvas.Add(new SwarmAlertManager { uiCanvas = canvas });
        return canvas.Named("HUD").As(out ui.gameCanvas);
    }

    static UiRect TopBar(InGameUIManager ui)
    {
        var clock = Text("00:00", TextStyles.Title).Sized(320, 90).CenteredAt(Anchor.Top, 0, -88);
        var xp = ui.xpBar = new XPBar();
        var level = Text(TextStyles.Normal with { Size = 36 }).As(out xp.text);
        // The clock, the level bar and its text share one box, so moving topBar moves them all
        // together.
        return Box(
                1080,
                240,
                clock.Add(new Timer { text = clock }),
                Bar(out xp.fillImage, Tone.Blue, level)
                    .Sized(1000, 60)
                    .CenteredAt(Anchor.Top, 0, -200)
                    .As(out xp.visual)
                    .Add(xp)
            )
            .At(Anchor.Top, 0, Offstage)
            .As(out ui.topBar);
    }

    /// <summary>The amount slides in on its own, so its pill is a sibling that slides in beside it.</summary>
    static UiRect GoldCounter(InGameUIManager ui)
    {
        var pill = Image(Frames.Pill)
            .Sized(GoldWidth, GoldHeight)
            .With(Image(ItemArt.Gold).Sized(88).CenteredAt(Anchor.Left, 34))
            .At(Anchor.TopRight, Offstage)
            .As(out ui.goldPill);
        // The offsets cancel out: with the pill at GoldPillX and the amount at GoldTextX, the
        // amount's left edge lies 84 from the pill's left edge, whatever the two offsets are.
        var amount = Text("0")
            .Sized(GoldWidth - GoldAmountLeft - InGameUIManager.GoldPillX + InGameUIManager.GoldTextX, GoldHeight - 12)
            .At(Anchor.TopRight, Offstage, -6)
            .As(out ui.goldText);
        return Box(0, 0, pill, amount).At(Anchor.TopRight, 0, -52).As(out ui.goldGo);
    }

    static UiRect StageProgress()
    {
        var progress = new ProgressBar();
        var bar = Bar(out progress.fillImage, Tone.Gold)
            .Sized(460, 34)
            .With(
                Icon(RunArt.Flag, 68).CenteredAt(Anchor.Right, 4, 12),
                Text(TextStyles.Small).Aligned(Anchor.Right).Sized(110, 48).At(Anchor.Left, -120).As(out progress.text)
            );
        bar.Add(progress);
        return bar;
    }

    static UiRect BossHealth()
    {
        var boss = new BossBar { bossIcon = Icons.Skull, finalBossIcon = RunArt.FinalBoss };
        var bar = Bar(out boss.fillImage, Tone.Red)
            .Sized(820, 50)
            .At(30, 0)
            .With(Icon(null, 96).CenteredAt(Anchor.Left, -12).Pulsing(0.08f).As(out boss.icon));
        // BossBar is attached to the outer box and switches only the inner bar, which stays hidden
        // until a boss comes.
        return Box(0, 0, bar.Hidden().As(out boss.visual)).Add(boss);
    }

    static UiRect HeroHealth()
    {
        var health = new HealthBar();
        // The grey overlay lies over the bar and stays hidden until HealthBar blinks it.
        var bar = Bar(out health.fillImage)
            .Sized(148, 28)
            .With(Image(Frames.BarFill(Tone.Grey)).Fill(2).Hidden().As(out health.invulImage));
        health.invulImage.Flash = 1;
        return bar.Add(health);
    }

    static UiRect SkillSlots(List<SkillBarUI> slots)
    {
        // Each row has MostOwned slots. SkillBars takes them by index, and a skill past the last
        // one gets none.
        slots.AddRange(Enumerable.Range(0, SkillDraw.MostOwned).Select(_ => SkillSlot()));
        return Row(6, slots).Faded(0);
    }

    static SkillBarUI SkillSlot()
    {
        var slot = new SkillBarUI();
        var cooldown = new UiImage(RunArt.CooldownRing) { FillMode = FillMode.Clockwise }
            .Fill()
            .As(out slot.cooldown);
        var tile = Tile(Color.White, Image(null).As(out slot.icon), SkillSlotSize).With(cooldown);
        // The empty slot shows at 0.55 from the start; the tile appears only when SetValues
        // activates gotSkill.
        return Box(SkillSlotSize, SkillSlotSize, Slot(SkillSlotSize).Faded(0.55f), tile.Hidden().As(out slot.gotSkill))
            .Add(slot);
    }
}
