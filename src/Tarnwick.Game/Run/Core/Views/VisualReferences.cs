namespace Tarnwick.Game;

/// <summary>Names the parts of a visual, so that pools and systems reach them without searching.</summary>
public sealed class VisualReferences : Behaviour
{
    public SpriteView? renderer;
    public MotionPlayer? animator;
    public LineView[]? lineRenderers;
    public ParticleEmitter[]? particleSystems;

    /// <summary>An enemy's colours, by palette index.</summary>
    public Palette[]? palettes;

    /// <summary>The start colour of the particles, by palette index.</summary>
    public Color[]? effectColors;
    public MotionPlayer? bakedAnimator;
}
