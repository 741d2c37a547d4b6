/*
 * Writes small JSON templates into a temporary content folder, loads them and checks the scene
 * objects made from them, or the message when one is faulty. Load points the engine at that
 * folder, so a test has to write its files before calling it.
 */
namespace Tarnwick.Engine.Tests.Resources;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no test sees
    /// another's files.
    /// </summary>
    readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    public sealed class Turret : Behaviour
    {
        public float range;
        public Color tint;
        public SceneObject? muzzle;
        public Template? shot;
    }

    /// <summary>
    /// The content root and the behaviours must be set first: the path is looked up under the root,
    /// and a key such as Turret is matched to a registered type.
    /// </summary>
    Template Load(string path)
    {
        Content.Root = _content.Path;
        Template.RegisterBehaviours(typeof(Turret).Assembly);
        return Template.Load(path);
    }

    [Fact]
    public void A_template_overlays_its_base_and_its_copies_point_into_themselves()
    {
        _content.Write("templates/shot.json", "{}");
        _content.Write(
            "templates/base.json",
            """
            { "scale": 2, "Turret": { "range": 1, "tint": "#f00", "muzzle": "Barrel", "shot": "shot" },
              "children": { "Flag": {}, "Barrel": { "position": [1, 0] } } }
            """
        );
        _content.Write(
            "templates/towers/big.json",
            """{ "extends": "base", "Turret": { "range": 5 }, "children": { "Flag": null, "Barrel": { "layer": 3 } } }"""
        );
        Isolated.Run(() =>
        {
            var tower = Load("towers/big").Instantiate();
            var (turret, barrel) = (tower.Require<Turret>(), Assert.Single(tower.Children));
            // The range comes from the overlay, while tint and shot come through from the base.
            // The name is the last part of the path.
            Assert.Equal(
                ("big", 5, new Color(1, 0, 0), "shot"),
                (tower.Name, turret.range, turret.tint, turret.shot!.Path)
            );
            // A null removes Flag, so Barrel is the only child. It gains layer 3 and keeps its
            // place [1, 0] from the base, which the parent's scale of 2 turns into (2, 0).
            Assert.Equal((3, new Vec3(2, 0)), (barrel.Layer, barrel.Position));
            Assert.Same(barrel, turret.muzzle);
        });
    }

    [Fact]
    public void Views_start_on_the_layers_that_the_game_gave_and_a_template_names_its_own()
    {
        _content.Write(
            "templates/scene.json",
            """
            { "children": { "Named": { "SpriteView": { "layer": "Flying" } }, "Sprite": { "SpriteView": {} },
              "Ground": { "GroundView": {} }, "Text": { "WorldText": {} }, "Smoke": { "ParticleEmitter": {} } } }
            """
        );
        Isolated.Run(() =>
        {
            var scene = Load("scene").Instantiate();
            // Only the first child names a layer; the others show the default of their kind of
            // view.
            Assert.Equal(
                [TestGame.Flying, TestGame.Standing, TestGame.Floor, TestGame.Labels, TestGame.Sparks],
                scene.Children.Select(child => child.Require<Drawable>().Layer)
            );
            Assert.Equal("Flying", TestGame.Flying.ToString());
        });
    }

    [Theory]
    [InlineData("""{ "Turret": { "rnage": 1 } }""", "rnage")]
    [InlineData("""{ "Tower": {} }""", "Tower")]
    [InlineData("""{ "Turret": { "muzzle": "Nowhere" } }""", "Nowhere")]
    [InlineData("""{ "Turret": { "shot": "../secret" } }""", "inside the content folder")]
    [InlineData("""{ "extends": "bad" }""", "circle")]
    [InlineData("""{ "layer": """, "end of content")]
    [InlineData("""{ "SpriteView": { "layer": "Hero" } }""", "no layer \"Hero\"; there are Floor, Marks")]
    public void A_fault_names_its_file(string json, string fault)
    {
        _content.Write("templates/bad.json", json);
        // The message has to lead with the file and then name the fault, whether that lies in the
        // JSON itself, a name, a path or a template that extends itself.
        var message = Isolated.Run(() => Assert.Throws<ContentException>(() => Load("bad")).Message);
        Assert.StartsWith("templates/bad.json", message);
        Assert.Contains(fault, message);
    }
}
