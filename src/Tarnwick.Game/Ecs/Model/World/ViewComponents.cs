namespace Tarnwick.Game;

// Handles never own what they refer to: the scene and the pools do.

/// <summary>The name of the visual's template. Adding it builds the view.</summary>
[Game]
public sealed class PrefabComponent : IComponent
{
    public string name;
}

/// <summary>The object that follows the entity's position.</summary>
[Game]
public sealed class ViewComponent : IComponent
{
    public SceneObject gameObject;
}

/// <summary>The pooled object under the view.</summary>
[Game]
public sealed class VisualComponent : IComponent
{
    public SceneObject gameObject;
}

/// <summary>The named parts of the visual.</summary>
[Game]
public sealed class VisualReferencesComponent : IComponent
{
    public VisualReferences value;
}

/// <summary>The visual's main sprite.</summary>
[Game]
public sealed class RendererComponent : IComponent
{
    public SpriteView value;
}

/// <summary>The sprite that shows an enemy's hit flash.</summary>
[Game]
public sealed class MaterialPropertyBlockComponent : IComponent
{
    public SpriteView value;
}

/// <summary>The strength of the hit flash, from 0 to 1.</summary>
[Game]
public sealed class EmissionComponent : IComponent
{
    public float value;
}

/// <summary>Plays the visual's named motions.</summary>
[Game]
public sealed class AnimatorComponent : IComponent
{
    public MotionPlayer value;
}

/// <summary>Plays a crowd enemy's one looping motion.</summary>
[Game]
public sealed class BakedAnimatorComponent : IComponent
{
    public MotionPlayer value;
}

/// <summary>Whether the hero idles or runs.</summary>
[Game]
public sealed class AnimationComponent : IComponent
{
    public bool isIdle;
}

/// <summary>The lines with which chains, channels and lasers are drawn.</summary>
[Game]
public sealed class LineRendererComponent : IComponent
{
    public LineView[] value;
}

/// <summary>The sparks where a channel or laser ends.</summary>
[Game]
public sealed class HitEffectObjectComponent : IComponent
{
    public SceneObject value;
}

/// <summary>Plays when the hero is hurt.</summary>
[Game]
public sealed class BloodEffectComponent : IComponent
{
    public ParticleEmitter ps;
}

/// <summary>A pickup that flies out from where it was dropped.</summary>
[Game]
public sealed class SpawnAnimationComponent : IComponent
{
    public Vec3 initialPos;
    public float duration;
    public float startTime;
}

/// <summary>The view is animated by hand and does not follow the position.</summary>
[Game]
public sealed class ViewBlockedComponent : IComponent;
