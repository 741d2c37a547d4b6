namespace Tarnwick.Game;

/// <summary>Gives each swarm's leader an arrow.</summary>
public sealed class SwarmAlertManager : Behaviour, IRunListener, IAnySwarmLeaderListener
{
    public UiRect uiCanvas = null!;

    public void Listen(Contexts contexts)
    {
        contexts.game.CreateEntity().AddAnySwarmLeaderListener(this);
        // The first copy is by far the slowest: made at the first swarm, it took some 4 ms of that frame.
        Template.Load(SwarmAlert.TemplatePath).Prototype.PrepareClones();
    }

    public void OnAnySwarmLeader(GameEntity entity)
    {
        if (!entity.hasView)
            return;

        var arrow = Template.Load(SwarmAlert.TemplatePath).Build().Require<SwarmAlert>();
        uiCanvas.With(arrow);
        arrow.Owner.SiblingIndex = 0;
        arrow.Initialize(entity.view.gameObject, uiCanvas);
    }
}
