/*
 * Configures the engine for the test assembly from a module initializer, which the runtime calls
 * before a method or static field of the module is first used, so the tests need no setup call of
 * their own. The layer fields feed the settings, which go to the app in a single call.
 */
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine.Tests;

/// <summary>The game that the engine's tests are: it sets the engine up as any game does, before the first test.</summary>
static class TestGame
{
    public const int FrameRate = 60;

    public static readonly DrawLayer Floor = new(0);
    public static readonly DrawLayer Marks = new(1);
    public static readonly DrawLayer Shade = new(2);
    public static readonly DrawLayer Standing = new(3);
    public static readonly DrawLayer Flying = new(4);
    public static readonly DrawLayer Sparks = new(5);
    public static readonly DrawLayer Labels = new(6);

    /// <summary>
    /// Static initializers run in the order of the text, so the layer fields must stay above this
    /// property, or they would still be default when read here. The names follow the fields'
    /// numbers, from 0 to 6.
    /// </summary>
    public static EngineSettings Settings { get; } =
        new()
        {
            ScreenWidth = 1080,
            ScreenHeight = 1920,
            MaxFrameRate = FrameRate,
            RisePerHeight = 0.6f,
            Layers = new(
                nameof(Floor),
                nameof(Marks),
                nameof(Shade),
                nameof(Standing),
                nameof(Flying),
                nameof(Sparks),
                nameof(Labels)
            )
            {
                Shadows = Shade,
                Drawables = Standing,
                Ground = Floor,
                Particles = Sparks,
                Ribbons = Flying,
                Text = Labels,
            },
            Typeface = weight =>
                typeof(TestGame).Assembly.GetManifestResourceStream(
                    weight == FontWeight.Bold ? "Bold.ttf" : "Regular.ttf"
                )!,
        };

    [ModuleInitializer]
    internal static void Configure() => App.Configure(Settings);
}
