/*
 * Builds the joystick's canvas and fills the controller's visual fields as it goes, so the
 * controller has its parts before the canvas is returned. Knob, heading and arrow are children of
 * the ring and move with it.
 */
namespace Tarnwick.Game;

public sealed partial class InputController
{
    const float RestHeight = 280;
    /// <summary>
    /// At full reach the knob's centre is 90 out, so its edge, at 150, passes the ring's 135.
    /// </summary>
    const float BaseSize = 270;

    public static UiCanvas Create()
    {
        var joystick = new InputController();
        var ring = Picture("base", BaseSize)
            .As(out joystick.outerCircle)
            .With(
                Picture("heading", BaseSize).Hidden().As(out joystick.rotator),
                new UiRect()
                    .Sized(0)
                    .Hidden()
                    .As(out joystick.arrowRotator)
                    .With(Picture("arrow", 64).Pivoted(Anchor.Point(0.5f, -0.3f)).As(out joystick.arrow)),
                Picture("knob", 120).As(out joystick.circle)
            );
        // Stays put while the ring moves under it, which makes an anchored position of zero the
        // ring's way home.
        var rest = new UiRect().Sized(0).CenteredAt(Anchor.Bottom, 0, RestHeight).As(out joystick.visuals).With(ring);
        return new UiCanvas
        {
            Name = "Joystick",
            Order = -10,
            Behaviours = [joystick],
        }.With(rest);
    }

    static UiImage Picture(string name, float size) => new UiImage(Sprite.Load("joystick/" + name)).Sized(size);
}
