/*
 * Picks one of two ad mediations from the settings and binds what the ad service needs to run on
 * it. InstallBindings first calls SetMediationDetails, which fills _assembly and _adUnits; the
 * units and the choice of branch are read from those fields afterwards. Each branch binds its
 * three wrappers through BindWrappers and then an AdService built from them. Wrapper types and
 * handler have to be chosen in the same branch, because the handler casts the wrappers to their
 * concrete types.
 */
namespace Tarnwick.Game;

/// <summary>Binds the <see cref="AdService"/> of the mediation that the settings name, with its units and wrappers.</summary>
public sealed class AdServiceInstaller(VeskaFrameworkSettings settings, VeskaAnalytics analytics)
    : Installer<AdServiceInstaller>
{
    const string TAG = "AdServiceInstaller";

    /// <summary>
    /// Serves both as the switch in InstallBindings and as the "mediation_type" value sent to
    /// analytics, so changing one of its texts affects both.
    /// </summary>
    string _assembly = "";
    AdUnitDetails? _adUnits;

    public override void InstallBindings()
    {
        HouseAds.Presenter = new AdPresenter();
        // Has to come before the fields are read: until it runs, _adUnits is null and the next
        // statement would throw.
        SetMediationDetails();
        // Settings without units for the chosen mediation stop the installation here, before the
        // wrappers or the service are bound.
        var units =
            _adUnits ?? throw new InjectionException($"The settings name no ad units for the mediation '{_assembly}'.");
        Container.Bind<AdUnitDetails>().FromInstance(units);

        // A kind of ad with an empty unit still gets its wrapper; the service leaves that kind out.
        var banner = units.BannerAdUnit.Value ?? "";
        var interstitial = units.InterstitialAdUnit.Value ?? "";
        var rewarded = units.RewardedVideoAdUnit.Value ?? "";
        // Compares with the exact text that SetCorbelMediation assigns. If the two drift apart,
        // the other mediation is bound with this one's units.
        if (_assembly == "Corbel")
            BindCorbelMediation(banner, interstitial, rewarded);
        else
            BindMediationSdkMediation(banner, interstitial, rewarded);
    }

    /// <summary>
    /// Can be called on its own, but each call also writes the log line and sets the analytics user
    /// property again.
    /// </summary>
    public void SetMediationDetails()
    {
        // Any mediation type other than CorbelMediation falls through to the mediation SDK, so an
        // unknown value does not fail here.
        if (settings.MediationType == VeskaFrameworkSettings.CorbelMediation)
            SetCorbelMediation();
        else
            SetMediationSdkMediation();
        VeskaLog.Log(TAG, "Mediation Type: " + _assembly);
        analytics.SetUserProperty("mediation_type", _assembly);
    }

    void SetCorbelMediation()
    {
        _assembly = "Corbel";
        _adUnits = settings.CorbelSdkAdUnits;
    }

    void SetMediationSdkMediation()
    {
        _assembly = "Mediation";
        _adUnits = settings.MediationSdkAdUnits;
    }

    void BindCorbelMediation(string banner, string interstitial, string rewarded)
    {
        BindWrappers<CorbelBanner, CorbelInterstitial, CorbelRewarded>(banner, interstitial, rewarded);
        Container
            .Bind<AdService>()
            .WithInterfaces()
            .FromMethod(container => new CorbelAdsSdkHandler(
                settings,
                analytics,
                container.Resolve<RatingService>(),
                container.Resolve<CorbelSessionService>(),
                container.Resolve<AdUnitDetails>(),
                (CorbelBanner)container.Resolve<BannerAd>(),
                (CorbelInterstitial)container.Resolve<VeskaInterstitialAd>(),
                (CorbelRewarded)container.Resolve<RewardedVideoAd>()
            ));
    }

    void BindMediationSdkMediation(string banner, string interstitial, string rewarded)
    {
        // The handler resolves this SDK and MediationSdkBanner takes it in its constructor, so
        // this branch needs the binding while the other does without.
        Container.Bind<IMediationSdk>().To<HouseMediation>();
        BindWrappers<MediationSdkBanner, MediationSdkInterstitial, MediationSdkRewarded>(
            banner,
            interstitial,
            rewarded
        );
        Container
            .Bind<AdService>()
            .WithInterfaces()
            .FromMethod(container => new MediationSdkHandler(
                settings,
                analytics,
                container.Resolve<RatingService>(),
                container.Resolve<IMediationSdk>(),
                container.Resolve<AdUnitDetails>(),
                (MediationSdkBanner)container.Resolve<BannerAd>(),
                (MediationSdkInterstitial)container.Resolve<VeskaInterstitialAd>(),
                (MediationSdkRewarded)container.Resolve<RewardedVideoAd>()
            ));
    }

    /// <summary>Each wrapper is one shared instance, the very one the service is handed.</summary>
    void BindWrappers<TBanner, TInterstitial, TRewarded>(string banner, string interstitial, string rewarded)
        where TBanner : BannerAd
        where TInterstitial : VeskaInterstitialAd
        where TRewarded : RewardedVideoAd
    {
        // Only the unit is passed by hand; the container supplies the other constructor arguments,
        // such as the analytics.
        Container.Bind<BannerAd>().To<TBanner>().FromMethod(container => container.Create<TBanner>(banner));
        // Full-screen wrappers fetch by themselves; the rewarded one takes its unit as its mediation text too.
        Container
            .Bind<VeskaInterstitialAd>()
            .To<TInterstitial>()
            .FromMethod(container => container.Create<TInterstitial>(interstitial, true));
        // The trailing true asks for automatic fetching. The Corbel wrappers accept it but hand
        // false to their base class, since their SDK loads by itself.
        Container
            .Bind<RewardedVideoAd>()
            .To<TRewarded>()
            .FromMethod(container => container.Create<TRewarded>(rewarded, rewarded, true));
    }
}
