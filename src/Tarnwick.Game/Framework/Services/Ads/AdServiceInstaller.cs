namespace Tarnwick.Game;

/// <summary>Binds the <see cref="AdService"/> of the mediation that the settings name.</summary>
public sealed class AdServiceInstaller(VeskaFrameworkSettings settings, VeskaAnalytics analytics)
    : Installer<AdServiceInstaller>
{
    const string TAG = "AdServiceInstaller";

    public override void InstallBindings()
    {
        HouseAds.Presenter = new AdPresenter();
        if (settings.MediationType == VeskaFrameworkSettings.CorbelMediation)
            SetCorbelMediation();
        else
            SetMediationSdkMediation();
    }

    void SetCorbelMediation()
    {
        var units = SetMediationDetails("Corbel", settings.CorbelSdkAdUnits);
        Container
            .Bind<AdService>()
            .WithInterfaces()
            .FromMethod(container => new CorbelAdsSdkHandler(
                settings,
                analytics,
                container.Resolve<RatingService>(),
                container.Resolve<CorbelSessionService>(),
                Wrapper<CorbelBanner>(units.BannerAdUnit),
                Wrapper<CorbelInterstitial>(units.InterstitialAdUnit),
                Wrapper<CorbelRewarded>(units.RewardedVideoAdUnit)
            ));
    }

    void SetMediationSdkMediation()
    {
        var units = SetMediationDetails("Mediation", settings.MediationSdkAdUnits);
        Container.Bind<IMediationSdk>().To<HouseMediation>();
        Container
            .Bind<AdService>()
            .WithInterfaces()
            .FromMethod(container => new MediationSdkHandler(
                settings,
                analytics,
                container.Resolve<RatingService>(),
                container.Resolve<IMediationSdk>(),
                Wrapper<MediationSdkBanner>(units.BannerAdUnit),
                Wrapper<MediationSdkInterstitial>(units.InterstitialAdUnit),
                Wrapper<MediationSdkRewarded>(units.RewardedVideoAdUnit)
            ));
    }

    AdUnitDetails SetMediationDetails(string mediation, AdUnitDetails? units)
    {
        VeskaLog.Log(TAG, "Mediation Type: " + mediation);
        analytics.SetUserProperty("mediation_type", mediation);
        return units ?? throw new InjectionException($"The settings name no ad units for the mediation '{mediation}'.");
    }

    /// <summary>A kind of ad without a unit gets no wrapper, and every request for it is refused.</summary>
    T? Wrapper<T>(VeskaPlatformSpecificString unit)
        where T : class => unit.Value is { Length: > 0 } name ? Container.Create<T>(name) : null;
}
