namespace Tarnwick.Engine;

/// <summary>One turn of the engine, in the order that the game relies on.</summary>
public static class Frame
{
    /// <summary>A frame of the current world.</summary>
    /// <param name="draw">Shows the frame; a host without a window gives none.</param>
    public static void Run(float realSeconds, Action? draw = null) => Run(World.Current, realSeconds, draw);

    /// <summary>
    /// A frame of this world, which is current from now on. What the frame calls may play another in its place; the
    /// rest of the frame is then that one's.
    /// </summary>
    public static void Run(World world, float realSeconds, Action? draw = null)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        World.Current = world;
        Clock.Advance(world, realSeconds);

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        UiPointer.Update();
        UiKeys.Update();

        Scenes.AdvanceLoading();
        Wait.ResumeAtFrameStart();

        World.Current.Behaviours.Update();

        Physics.Step(Clock.Delta);

        Tweens.Update(Clock.Delta, Clock.UnscaledDelta);

        World.Current.Behaviours.LateUpdate();

        UiCanvas.LayOutAll();

        draw?.Invoke();

        Wait.ResumeAtFrameEnd();
        Scenes.ReapDestroyed();
        Prefs.EndFrame();
    }
}
