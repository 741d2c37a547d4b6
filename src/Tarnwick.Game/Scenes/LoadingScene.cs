namespace Tarnwick.Game;

/// <summary>The first scene: it assembles the framework and everything else that lasts as long as the game.</summary>
public static class LoadingScene
{
    // The framework comes first, since the creation hooks of the rest already use it.
    public static IEnumerable<SceneObject> Compose() =>
        [
            Framework(),
            Lasting<SaveLoadManager>(),
            Lasting<SaveWarnings>(),
            Lasting<ServerTimeController>(),
            Lasting<AdManager>(),
            Lasting<OfferPopupManager>(),
            Lasting<PushNotifManager>(),
            Lasting<ApplicationManager>(),
            LoadingLayout.LaunchScreen(),
            Theme.Toasts().Owner,
        ];

    static SceneObject Framework() =>
        new("Framework injector")
        {
            Behaviours =
            [
                new VeskaFrameworkInjector(),
                new VeskaFrameworkInstaller(),
                new VeskaPopupHandlerInstaller
                {
                    popupHandlerSettings = new()
                    {
                        transform = Theme.Canvas(CanvasOrder.System).Named("Framework popups"),
                        popupTemplates =
                        [
                            VeskaPopupTemplate.Of(LoadingLayout.Update),
                            VeskaPopupTemplate.Of(PopupGDPRLayout.Create),
                        ],
                    },
                },
                new VeskaFrameworkInjectorInstaller(),
            ],
        };

    static SceneObject Lasting<T>()
        where T : Behaviour, new() => new(typeof(T).Name) { Behaviours = [new T()] };
}
