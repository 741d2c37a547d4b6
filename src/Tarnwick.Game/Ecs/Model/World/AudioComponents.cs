namespace Tarnwick.Game;

/// <summary>Plays every requested clip.</summary>
[Game, Unique]
public sealed class AudioSourceComponent : IComponent
{
    public SoundPlayer value;
}

/// <summary>The sound of a collected gem.</summary>
[Game, Unique]
public sealed class XPAudioSourceComponent : IComponent
{
    public SoundPlayer value;
}

/// <summary>The sound of a hit on an enemy.</summary>
[Game, Unique]
public sealed class HitAudioSourceComponent : IComponent
{
    public SoundPlayer value;
}

/// <summary>A request for a sound; every replacement plays it again.</summary>
[Game]
public sealed class AudioClipComponent : IComponent
{
    public string clipName;
    public float volume;
}

/// <summary>Keeps gems quiet until this time.</summary>
[Game, Unique]
public sealed class XpAudioCooldownComponent : IComponent
{
    public float removeTime;
}
