/*
 * Builds a physics scene of enemies, gems and spells under one root object and sets its
 * velocities, but leaves the stepping to the caller. The constructor places everything; the caller
 * then alternates Steer with a physics step, reads DeepestOverlap when the crowd has gathered, and
 * disposes the crowd to destroy the root. DeepestOverlap needs at least two enemies, for the
 * minimum of no distances throws.
 */
namespace Tarnwick.Playtest;

/// <summary>Enemies pressing on one point, over resting gems, with spells flying through them.</summary>
sealed class Crowd : IDisposable
{
    const int Gems = 500;
    const int Spells = 100;
    const float Diameter = 1;
    const float FieldRadius = 35;
    const float WalkSpeed = 4;
    const float SpellSpeed = 20;

    readonly SceneObject _root = new SceneObject("Crowd").Spawn();
    /// <summary>
    /// Constructor calls draw from this one stream in a fixed order, so adding a draw shifts each
    /// placement after it.
    /// </summary>
    readonly RandomStream _random = new(seed: 1);
    readonly List<Body> _enemies = [];
    readonly List<Body> _spells = [];
    /// <summary>
    /// Shares its indices with _enemies. It starts as zeros, so the first Steer returns the mean
    /// distance from the centre and not a step's travel; callers must discard that value.
    /// </summary>
    readonly Vec2[] _lastPositions;

    public Crowd(int size)
    {
        _lastPositions = new Vec2[size];
        for (var i = 0; i < size; i++)
            _enemies.Add(
                Place(Layers.Enemy, isTrigger: false, LayerMask.Of(Layers.Enemy, Layers.Hero, Layers.Spell)).Add<Body>()
            );
        for (var i = 0; i < Gems; i++)
            Place(Layers.Pickup, isTrigger: true, LayerMask.Of(Layers.Hero));
        for (var i = 0; i < Spells; i++)
            _spells.Add(
                Place(Layers.Spell, isTrigger: true, LayerMask.Of(Layers.Enemy))
                    .Add(new Body { Velocity = _random.OnUnitCircle * SpellSpeed })
            );
    }

    /// <summary>Sets the velocities as the game would. Returns how far the average enemy has moved since last time.</summary>
    public float Steer()
    {
        // The dot product is positive only while a spell flies outwards. Without that test, a
        // spell still outside the field after turning would be turned again on the next call.
        foreach (var spell in _spells)
            if (spell.Position.Length > FieldRadius && Vec2.Dot(spell.Position, spell.Velocity) > 0)
                spell.Velocity = -spell.Velocity;

        var travel = 0f;
        for (var i = 0; i < _enemies.Count; i++)
        {
            var position = _enemies[i].Position;
            _enemies[i].Velocity = -position.Normalized * WalkSpeed;
            travel += Vec2.Distance(position, _lastPositions[i]);
            _lastPositions[i] = position;
        }
        return travel / _enemies.Count;
    }

    /// <summary>As a share of an enemy's width.</summary>
    public float DeepestOverlap() =>
        1
        - _enemies.SelectMany((a, i) => _enemies.Take(i).Select(b => Vec2.Distance(a.Position, b.Position))).Min()
            / Diameter;

    public void Dispose() => _root.Destroy();

    /// <summary>
    /// Adds no Body: the constructor gives one to enemies and spells, while gems go without.
    /// </summary>
    SceneObject Place(int layer, bool isTrigger, LayerMask touches) =>
        _root.AddChild(
            new SceneObject
            {
                Layer = layer,
                Position = (_random.InsideUnitCircle * FieldRadius).WithZ(0),
                Behaviours =
                [
                    new CircleCollider
                    {
                        Radius = Diameter / 2,
                        IsTrigger = isTrigger,
                        Touches = touches,
                    },
                    new Listener(),
                ],
            }
        );

    /// <summary>Everything in a run listens for contacts, so the callbacks are part of the cost.</summary>
    sealed class Listener : ContactBehaviour;
}
