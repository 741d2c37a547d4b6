namespace Tarnwick.Engine;

/// <summary>One turn of the engine, in the order that the game relies on.</summary>
public static class Frame
{
    public static void Run(float realSeconds)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Clock.Advance(realSeconds);

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        // TODO: UI pointer events

        Scenes.AdvanceLoading();
        Wait.ResumeAtFrameStart();

        BehaviourLoop.Update();

        Physics.Step(Clock.Delta);

        Tweens.Update(Clock.Delta, Clock.UnscaledDelta);

        // TODO: motion and particles

        BehaviourLoop.LateUpdate();

        // TODO: UI layout

        // TODO: drawing

        Wait.ResumeAtFrameEnd();
        Scenes.ReapDestroyed();
        Prefs.EndFrame();
    }
}
