namespace Tarnwick.Engine;

/// <summary>One turn of the engine, in the order that the game relies on.</summary>
public static class Frame
{
    /// <param name="draw">Shows the frame; a host without a window gives none.</param>
    public static void Run(float realSeconds, Action? draw = null)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Clock.Advance(realSeconds);

        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        UiPointer.Update();
        UiKeys.Update();

        Scenes.AdvanceLoading();
        Wait.ResumeAtFrameStart();

        BehaviourLoop.Update();

        Physics.Step(Clock.Delta);

        Tweens.Update(Clock.Delta, Clock.UnscaledDelta);

        BehaviourLoop.LateUpdate();

        UiCanvas.LayOutAll();

        draw?.Invoke();

        Wait.ResumeAtFrameEnd();
        Scenes.ReapDestroyed();
        Prefs.EndFrame();
    }
}
