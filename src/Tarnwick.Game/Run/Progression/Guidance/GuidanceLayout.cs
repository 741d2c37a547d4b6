/*
 * Builds widget trees and wires each behaviour's public fields to the parts it moves, through the
 * out arguments of As. GameAlert, FigureOfEight, Tracker and SwarmAlert then drive those parts at
 * run time. The banner, the hint and the swarm's arrow start unseen.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the banner, the arrows at the screen's edge and the hint to move.</summary>
public static class GuidanceLayout
{
    const float JoystickY = 280;

    public static GameAlert Alert()
    {
        // The three arrays run in AlertKind's order: horde, elite, boss.
        var alert = new GameAlert
        {
            bgs = [Band("#5a3fd0"), Band("#d9731a"), Band("#c4173f")],
            icons = [Emblem(Icons.Warning), Emblem(Icons.Skull), Emblem(RunArt.FinalBoss)],
            texts = [Words(), Words(), Words()],
        };
        // Band, emblem and words get a group each, because the banner slides and scales them
        // separately.
        var content = Box(
            0,
            0,
            Box(0, 0, alert.bgs).As(out alert.bgGo),
            Box(0, 0, alert.icons).As(out alert.iconGo),
            Box(0, 0, alert.texts).As(out alert.textGo)
        );
        return Box(0, 0, Box(0, 0, content.As(out alert.content)).Faded(0).Hidden().As(out alert.cg))
            .At(0, 370)
            .Add(alert);

        static UiImage Band(string color) => Image(RunArt.Picture("band"), Color.Hex(color));
        static UiImage Emblem(Sprite sprite) => Icon(sprite, 116).At(0, 118);
        static UiText Words() => Text(TextStyles.Title with { Size = 56 }).Sized(880, 112).At(0, -2);
    }

    public static UiRect MovementHint(out UiRect graphic)
    {
        var hand = Icon(Icons.Hand, 170).Pivoted(Anchor.Point(0.39f, 0.94f)).Turned(20);
        graphic = Box(0, 0, hand, Icon(RunArt.Picture("keys"), 230).At(-300, 0));
        // FigureOfEight overwrites the hand's anchored position on every update, so the hint is
        // placed by its boxes and not by the hand.
        graphic.Add(new FigureOfEight { follower = hand });
        return Box(0, 0, graphic, Label("ui_moveToResume", TextStyles.Heading).At(0, 200).Pulsing(0.04f))
            .CenteredAt(Anchor.Bottom, 0, JoystickY)
            .Faded(0)
            .Hidden();
    }

    public static SceneObject Tracker()
    {
        var tracker = new Tracker
        {
            chestSprite = Sprite.Load("pickups/chest"),
            eventSprite = RunArt.Picture("encounter"),
        };
        // The label's anchor is a child of the pin and turns with it, on the far side of the
        // emblem from the tip.
        var pin = Pin(Colors.Gold, Icon(null, 84).As(out tracker.image))
            .With(Box(0, 0).At(-214, 0).As(out tracker.textPivot));
        // The distance text is the pin's sibling, so it does not turn. Tracker hands its owner's
        // parent back to the pool, which must be this outer box.
        return Box(0, 0, pin.Add(tracker), Text(TextStyles.Normal with { Size = 36 }).As(out tracker.distanceText));
    }

    public static SceneObject SwarmAlert()
    {
        var alert = new SwarmAlert();
        return Pin(Colors.Red, Icon(Sprite.Load("creatures/bat"), 96).Pulsing(0.12f).As(out alert.emblem))
            .Faded(0)
            .Add(alert)
            .Owner;
    }

    /// <summary>Its tip is at its origin, and points right.</summary>
    static UiRect Pin(Color color, UiImage emblem) =>
        Box(0, 0, Image(RunArt.Picture("pin"), color).At(-86, 0), emblem.At(-106, 0));
}
