/*
 * Builds spawned scene objects that carry a collider and a listener, so a physics test can place a
 * shape and read back, as words, the contacts it was told of. Ball and Box choose the collider and
 * Place assembles the object. Contact callbacks then add words to the listener's list, which Heard
 * joins into one string and empties.
 */
namespace Tarnwick.Engine.Tests.Physics;

/// <summary>Short ways to put colliders in the world and to hear from them.</summary>
static class PhysicsRig
{
    public static SceneObject Ball(float x, float y = 0, bool trigger = false, Body? body = null) =>
        Place(x, y, new CircleCollider { IsTrigger = trigger }, body);

    public static SceneObject Box(float x, Vec2 size, bool trigger = false, Body? body = null) =>
        Place(x, 0, new BoxCollider { Size = size, IsTrigger = trigger }, body);

    /// <summary>What it has heard since it was last asked.</summary>
    public static string Heard(this SceneObject thing)
    {
        var calls = thing.Require<Ear>().Calls;
        var heard = string.Join(' ', calls);
        // Join has already copied the words out, so the next call reports only what came after
        // this one.
        calls.Clear();
        return heard;
    }

    static SceneObject Place(float x, float y, Collider collider, Body? body)
    {
        var thing = new SceneObject { Position = new(x, y, 0), Behaviours = [collider, new Ear()] };
        if (body is not null)
            thing.Add(body);
        return thing.Spawn();
    }

    public sealed class Ear : ContactBehaviour
    {
        public List<string> Calls { get; } = [];
        public Action? Entered { get; set; }

        public override void OnTriggerEnter(Collider other)
        {
            // The word goes in before Entered runs, so a handler that asks Heard finds this enter
            // in it.
            Calls.Add("enter");
            Entered?.Invoke();
        }

        public override void OnTriggerStay(Collider other) => Calls.Add("stay");

        public override void OnTriggerExit(Collider other) => Calls.Add("exit");

        public override void OnCollisionEnter(Collider other) => Calls.Add("bump");

        public override void OnCollisionStay(Collider other) => Calls.Add("press");
    }
}
