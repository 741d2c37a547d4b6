namespace Tarnwick.Game;

// Every button here has its label in `text` and its face in `mainImage`.
public static partial class Theme
{
    const float ButtonWidth = 420;
    const float ButtonHeight = 144;

    public static CustomButton Button(string key, Action? onClick, Tone tone = Tone.Blue) =>
        SizingLabel(Button(tone, onClick, Label(key, TextStyles.Heading)));

    /// <summary>With icons and texts in a row; the first text becomes its <c>text</c>.</summary>
    public static CustomButton Button(Tone tone, Action? onClick, params IEnumerable<IWidget> content)
    {
        var face = Stacked(Image(Frames.Button(tone)), Axis.Horizontal, 12, content)
            .Sized(ButtonWidth, ButtonHeight)
            .Padded(new Insets(24, 6, 24, 20));
        var button = Pressable(face, onClick);
        (button.mainImage, button.disabledSprite) = (face, Frames.Button(Tone.Grey));
        face.GetAllInChildren<UiText>(includeInactive: true).ForEach(label => label.Wraps = false);
        return button;
    }

    /// <summary>A currency and an amount, which its owner writes to <c>text</c>.</summary>
    public static CustomButton PriceButton(Sprite? currency, Action? onClick, Tone tone = Tone.Green) =>
        SizingLabel(Button(tone, onClick, Icon(currency, 72), Text(TextStyles.Heading)));

    /// <summary>Shows a clapperboard while a video is ready, and a spinner while none is.</summary>
    public static CustomButton AdButton(string key, Action? onClick, Tone tone = Tone.Blue) =>
        SizingLabel(VideoButton(tone, onClick, 76, 64, Label(key, TextStyles.Heading)));

    /// <inheritdoc cref="AdButton"/>
    public static CustomButton VideoButton(
        Tone tone,
        Action? onClick,
        float iconSize,
        float spinnerSize,
        params IEnumerable<IWidget> content
    )
    {
        var (ready, loading) = (Icon(Icons.Video, iconSize), Spinner(spinnerSize).Hidden());
        var button = Button(tone, onClick, [ready, loading, .. content]);
        (button.isAdButton, button.adIconGo, button.adLoadingGo) = (true, ready, loading);
        return button;
    }

    public static CustomButton IconButton(Sprite? icon, Action? onClick, Tone tone = Tone.Dark, float size = 120)
    {
        var button = Button(tone, onClick, Icon(icon, size * 0.62f))
            .Sized(size, size * 1.1f)
            .Padded(new Insets(Bottom: size * 0.1f));
        button.mainImage!.BorderScale = MathF.Min(1, size / 128);
        return button;
    }

    public static CustomButton CloseButton(Action? onClick) =>
        IconButton(Icons.Close, onClick, Tone.Red, 100).Named("Close").PressedBy(Keys.Escape);

    public static CustomButton BackButton(Action? onClick) =>
        IconButton(Icons.Back, onClick, Tone.Blue, 132).Named("Back").PressedBy(Keys.Escape);

    public static CustomButton InfoButton(Action? onClick) =>
        Pressable(Box(88, 88, Icon(Icons.Info, 68)), onClick).Named("Info");

    /// <summary>Set its <c>mainImage</c> to <see cref="Frames.TabSelected"/> to select it.</summary>
    public static CustomButton Tab(Action? onClick, params IEnumerable<IWidget> content)
    {
        var tab = Button(Tone.Dark, onClick, content).Sized(260, 104).Padded(new Insets(16, 8, 16, 0));
        (tab.mainImage!.Sprite, tab.disabledSprite, tab.scaleTarget) = (Frames.Tab, null, 0.96f);
        return tab;
    }

    /// <summary>Makes any widget a button.</summary>
    public static CustomButton Pressable(UiRect widget, Action? onClick) =>
        widget.Add(
            new CustomButton
            {
                onClick = onClick,
                targetGo = widget,
                mainImage = widget as UiImage,
                text = widget.GetInChildren<UiText>(includeInactive: true)!,
            }
        );

    /// <summary>Covers its parent and takes any click silently, even while the menu blocks input.</summary>
    public static UiButton TapCatcher(Action? onClick) => Group().Add(new UiButton { OnClick = onClick });

    static CustomButton SizingLabel(CustomButton button)
    {
        button.Owner.Add(new ButtonLabelSizer { label = button.text });
        return button;
    }
}
