namespace Tarnwick.Game;

/// <summary>Gives each swarm's leader an arrow.</summary>
public sealed class SwarmAlertManager : Behaviour, IRunListener, IAnySwarmLeaderListener
{
    // A swarm's leaders come a second or more apart, and the stage bot's runs never had more than 8 arrows out at once.
    const int ArrowsAhead = 8;

    public UiRect uiCanvas = null!;

    public void Listen(Contexts contexts)
    {
        contexts.game.CreateEntity().AddAnySwarmLeaderListener(this);
        // Made while the run loads: the first copy took some 4 ms of the first swarm's frame, and each arrow made in
        // play is garbage once it has faded.
        PoolManager.instance.MakeAhead(SwarmAlert.TemplatePath, ArrowsAhead);
    }

    public void OnAnySwarmLeader(GameEntity entity)
    {
        if (!entity.hasView)
            return;

        var arrow = PoolManager.instance.InstantiateAfresh(SwarmAlert.TemplatePath).Require<SwarmAlert>();
        uiCanvas.With(arrow);
        arrow.Owner.SiblingIndex = 0;
        arrow.Owner.Active = true;
        arrow.Initialize(entity.view.gameObject, uiCanvas);
    }
}
