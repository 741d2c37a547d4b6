namespace Tarnwick.Game;

/// <summary>A part of the run's interface that follows the run through events, whether it is showing or not.</summary>
public interface IRunListener
{
    /// <summary>Called once, when the hero and the skills exist and no system has run yet.</summary>
    void Listen(Contexts contexts);
}
