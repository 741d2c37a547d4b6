namespace Tarnwick.Game;

/// <summary>Binds the rating service and the store that shows its prompt.</summary>
public sealed class RatingInstaller : Installer<RatingInstaller>
{
    public override void InstallBindings()
    {
        Container.Bind<IStoreRating>().To<StoreRating>();
        Container.Bind<RatingService>();
    }
}
