/*
 * Builds catalogue pages from the theme's own factories and photographs them without entering the
 * menu or a run. Start spawns the few services the pieces need; Walk then passes each page to
 * Show, which spawns it, shoots it and destroys it. The last page stays up as a background for a
 * popup, a tooltip and a toast. Most buttons get a null action, since they are only there to be
 * looked at.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Playtest;

/// <summary>The theme's own pieces, side by side: a catalogue for whoever composes a screen.</summary>
public sealed class KitScreens : ScreenTour
{
    protected override void Start()
    {
        InterfaceServices().Spawn();
        // The settings page builds switches and language buttons, so a save manager with fresh
        // settings stands in the scene before any page is made.
        new SceneObject().Spawn().Add(new SaveLoadManager { settingsData = new() });
    }

    protected override void Walk()
    {
        Show("controls", Controls());
        Show("surfaces", Surfaces());
        Show("settings", Settings());
        Show("effects", Effects());
        Show("icons", IconSheet());

        // A second set of controls is built here, because the first went with its canvas. This one
        // is not destroyed, so the popup is seen over a full screen.
        Canvas(CanvasOrder.Screen, Backdrop(), Controls()).Spawn();
        var popup = RewardPopup(out var tooltip);
        popup.Owner.Spawn();
        popup.Open();
        Shot("popup");
        // The tooltip belongs to a tile inside the popup, so it is opened after it.
        tooltip.Open();
        ToastManager.ShowToast("ui_toast_Gems");
        Shot("toast", after: 0.5f);
    }

    /// <summary>
    /// Takes ownership of the page: the canvas is destroyed after the shot, which keeps pages from
    /// piling up. A page can therefore be shown once, and its builder must be called again for
    /// another.
    /// </summary>
    void Show(string name, UiRect page)
    {
        var canvas = Canvas(CanvasOrder.Screen, Backdrop(), page).Spawn();
        Shot(name);
        canvas.Destroy();
    }

    /// <summary>
    /// Lays the whole page out as one expression. Pieces that need a special state are caught on
    /// the way with an out variable and adjusted once the tree is built.
    /// </summary>
    static UiRect Controls()
    {
        var page = Column(
            40,
            Row(
                40,
                Counter(Image(Icons.Heart), Text("25/30")),
                Counter(Image(Icons.Star), Text("480")),
                Counter(Image(Icons.Trophy), Text("12.4K"))
            ),
            Ribbon(Text("LEVEL UP!", TextStyles.Banner)),
            Button(Tone.Gold, null, Text("PLAY", TextStyles.Banner)).Sized(560, 204),
            Row(32, Button("ui_claim", null, Tone.Green).With(Dot()), Button("ui_tapToContinue", null)),
            Row(32, AdButton("ui_free", null), PriceButton(Icons.Star, null).As(out CustomButton price)),
            Row(
                32,
                Button("ui_cancel", null, Tone.Red).Sized(260, 100),
                Button("ui_ok", null).Sized(260, 100).As(out CustomButton unavailable),
                Button("ui_yes", null, Tone.Violet).Sized(260, 100)
            ),
            Row(
                36,
                BackButton(null),
                IconButton(Icons.Pause, null),
                CloseButton(null),
                InfoButton(null),
                IconButton(Icons.Gift, null).With(Dot()),
                Spinner()
            ),
            Row(
                8,
                Tab(null, Text("Gear")).As(out CustomButton tab),
                Tab(null, Text("Spells")),
                Tab(null, Icon(Icons.Lock))
            ),
            Bar(out var experience, Tone.Blue, Text("Lv 14", TextStyles.Small)).Wide(960),
            Row(32, Bar(out var health).Sized(380, 36), Countdown(Text("02h 14m", TextStyles.Small)), Tag("ui_new")),
            PointingHand().At(300, 330)
        );
        price.text.Text = "1,200";
        unavailable.Disable();
        // The selected look is only a sprite set by hand; no tab group is at work here.
        tab.mainImage!.Sprite = Frames.TabSelected;
        (experience.FillAmount, health.FillAmount) = (0.6f, 0.3f);
        return page;
    }

    /// <summary>
    /// Puts cards, panels and wells together with the texts most likely to break a layout: a line
    /// that must wrap, rich text tags with an inline sprite, accented letters, and Chinese,
    /// Japanese and Korean.
    /// </summary>
    static UiRect Surfaces() =>
        Column(
            40,
            SpellCard("Fireball", "+1 projectile", Colors.Fire, Icons.Sword),
            SpellCard("Frost Nova", "A long description wraps, and never leaves its card", Colors.Blue, Icons.Shield)
                .With(Tag("ui_new").CenteredAt(Anchor.TopRight, -90)),
            SectionTitle(Text("Daily deals", TextStyles.Heading)),
            Panel(
                    Row(
                        24,
                        Card(Text("Card"), Icon(Icons.Gift, 140), Text("Muted", TextStyles.Muted)).Wide(280),
                        Well(
                            Text("Well"),
                            Row(
                                16,
                                Slot(130),
                                Tile(Colors.Green, Image(Icons.Heart), 130),
                                Tile(Colors.Arcane, Image(Icons.Skull), 130)
                            )
                        )
                    ),
                    Text(
                        "Deals <color=green>120</color> damage, and earns <sprite=ui/icons/star> <b>x3</b> <size=70%>a wave</size>. Ünïcödé ¿ça va?",
                        TextStyles.Body
                    ),
                    Divider(),
                    Text(
                        "呪文は自動で敵を狙います。止まらずに動き続けましょう。法术会自动瞄准。 주문은 스스로 적을 겨냥합니다.",
                        TextStyles.Normal
                    )
                )
                .Wide(960),
            Tip()
        );

    /// <summary>
    /// Builds the words first, because the pips come out of that column and two of the five are
    /// filled before it is placed on the parchment.
    /// </summary>
    static UiRect SpellCard(string name, string effect, Color school, Sprite icon)
    {
        var words = Column(
            6,
            Text(name, TextStyles.InkHeading),
            Text(effect, TextStyles.InkNormal).Aligned(Anchor.Left),
            Pips(out var pips, 5)
        );
        pips[0].Sprite = pips[1].Sprite = Icons.Pip;
        return Parchment(Row(32, Tile(school, Image(icon), 204), words.Aligned(Anchor.Left)))
            .Aligned(Anchor.Left)
            .Wide(940);
    }

    /// <summary>
    /// Rows and buttons are generated from the enum and the language list, so a new switch or
    /// language turns up without a change here. Two columns of 440 with a gap of 20 fill the scroll
    /// area's width of 900 exactly.
    /// </summary>
    static UiRect Settings() =>
        Column(
            40,
            Panel([.. Enum.GetValues<SwitchType>().Select(SwitchRow), QualityButton()]).Stretching().Wide(900),
            Scroll(Axis.Vertical, Grid(2, new Vec2(440, 132), 20, SupportedLanguage.All.Select(LanguageButton)))
                .Sized(900, 680)
        );

    /// <summary>
    /// The icon starts without a sprite and is handed to the switch as well. Arguments are
    /// evaluated from left to right, so it exists by the time Switch receives it.
    /// </summary>
    static UiRect SwitchRow(SwitchType type) =>
        Row(24, Icon(null, 96).As(out UiImage icon), Text($"{type}"), Spacer(), Switch(type, icon));

    /// <summary>
    /// Nine cells make a full grid of three by three. The gifts differ in one effect each, which
    /// makes them easy to compare.
    /// </summary>
    static UiRect Effects()
    {
        // Makes a new image per call, so one effect cannot leak into the next cell.
        static UiImage Gift(Action<UiImage> effect)
        {
            var image = Icon(Icons.Gift, 220);
            effect(image);
            return image;
        }

        return CenteredGrid(
            3,
            new Vec2(280, 280),
            30,
            Gift(image => image.Flash = 0.7f),
            Gift(image => image.Grey = 1),
            Gift(image => image.Glow = 0.6f),
            Gift(image => image.Shine = 0.5f),
            Gift(image => (image.FillMode, image.FillAmount) = (FillMode.Clockwise, 0.7f)),
            Gift(image => (image.FillMode, image.FillAmount) = (FillMode.BottomToTop, 0.6f)),
            Button("ui_claim", null, Tone.Green).Faded(0.5f),
            new UiDiorama("creatures/slime", 80).Pivoted(Anchor.Point(0.5f, 0.1f)),
            new UiDiorama("effects/fire-bolt", 80)
        );
    }

    /// <summary>
    /// Reads the public properties of Icons by reflection, so a new icon joins the sheet on its
    /// own. Each property must be static and hold a Sprite: GetValue gets no instance, and the cast
    /// throws on another type. Six columns of 168 with gaps of 8 come to 1048 across.
    /// </summary>
    static UiRect IconSheet() =>
        CenteredGrid(
            6,
            new Vec2(168, 190),
            8,
            typeof(Icons)
                .GetProperties()
                .Select(icon =>
                    Column(
                        4,
                        Icon((Sprite)icon.GetValue(null)!, 128),
                        Text(icon.Name, TextStyles.Muted with { Size = 26 })
                    )
                )
        );

    /// <summary>
    /// The popup is created before its content, because the claim button needs its Close method.
    /// The tooltip is attached to the trophy tile and also handed out, so that the caller can open
    /// it without a press.
    /// </summary>
    static CustomPopup RewardPopup(out CustomTooltip tooltip)
    {
        var popup = Popup<CustomPopup>();
        tooltip = Tooltip(Text("Trophy", TextStyles.InkHeading), Text("Won by clearing a stage.", TextStyles.InkBody));
        return Dialog(
            popup,
            "ui_alreadyClaimed",
            Box(300, 260, Rays(Colors.Gold.WithAlpha(0.7f), 520), Icon(Icons.Gift, 240)),
            Paragraph("ui_tip_evolve"),
            Well(
                Row(
                    24,
                    Tile(Colors.Gold, Image(Icons.Trophy)).With(tooltip),
                    Tile(Colors.Blue, Image(Icons.Scroll)),
                    Tile(Colors.Green, Image(Icons.Heart)),
                    Slot()
                )
            ),
            Button("ui_claim", popup.Close, Tone.Green)
        );
    }
}
