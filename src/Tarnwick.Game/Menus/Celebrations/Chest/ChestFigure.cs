namespace Tarnwick.Game;

/// <summary>The chest of an opening, and its acting: it drops in, rattles and bursts open.</summary>
public sealed class ChestFigure : UiBehaviour
{
    /// <summary>How far into <see cref="Open"/> the lid gives.</summary>
    public const float BurstTime = 0.3f;

    const float FallHeight = 1300;

    /// <summary>Pivoted at its foot, so that it squashes on to the ground.</summary>
    public UiImage picture = null!;
    public UiRect light = null!;
    public Sound? landSound;

    int _type;
    Sequence? _acting;

    public void Show(int type)
    {
        _type = type;
        Rest();
        (picture.Sprite, picture.Flash, light.Alpha) = (StoreArt.Chest(type), 0, 0);
    }

    public Sequence Fall()
    {
        Rest();
        picture.AnchoredY = FallHeight;
        return _acting = new Sequence()
            .Append(picture.SlideYTo(0, 0.35f).Eased(Ease.InQuad))
            .Join(Squash(0.85f, 0.35f))
            .AppendCallback(() => UISoundManager.PlaySound(landSound))
            .Append(Squash(1.25f, 0.07f))
            .Append(Squash(1, 0.35f).Eased(Ease.OutBack, 3));
    }

    public void Idle()
    {
        Rest();
        _acting = new Sequence()
            .AppendInterval(0.5f)
            .Append(Squash(1.08f, 0.15f))
            .Append(Squash(0.94f, 0.12f))
            .Join(Tilt(5, 0.08f))
            .Append(Tilt(-5, 0.1f))
            .Append(Tilt(3, 0.1f))
            .Append(Tilt(0, 0.1f))
            .Join(Squash(1, 0.25f).Eased(Ease.OutBack))
            .AppendInterval(0.4f)
            .Looped(Tween.Forever);
    }

    /// <summary>For the caller's own timeline, so that skipping ahead leaves the chest open.</summary>
    public Sequence Open()
    {
        Rest();
        return new Sequence()
            .Append(Squash(1.3f, BurstTime))
            .AppendCallback(() => picture.Sprite = StoreArt.OpenChest(_type))
            .Append(Squash(0.82f, 0.12f))
            .Join(light.FadeTo(1, 0.12f))
            .Append(Squash(1, 0.4f).Eased(Ease.OutBack, 3));
    }

    public void Rest()
    {
        _acting?.Kill();
        picture.Scaled(1).Turned(0).AnchoredY = 0;
    }

    Tween Squash(float width, float seconds) => picture.ScaleTo(new Vec3(width, 1 / width, 1), seconds);

    Tween Tilt(float degrees, float seconds) => picture.LocalRotateTo(new Vec3(0, 0, degrees), seconds);
}
