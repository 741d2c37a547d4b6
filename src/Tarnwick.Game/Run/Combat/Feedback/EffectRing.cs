namespace Tarnwick.Game;

/// <summary>A fixed number of copies of a short-lived template, used in turn: under heavy fire the oldest gives way.</summary>
public sealed class EffectRing<T>(string template, int size)
    where T : Behaviour
{
    readonly T?[] _copies = new T?[size];
    int _next;

    /// <summary>The copy's root behaviour, to be filled in and enabled.</summary>
    public T Next(SceneObject parent)
    {
        var copy = _copies[_next] ??= parent.AddChild(Template.Load(template).Build()).Require<T>();
        _next = (_next + 1) % size;
        copy.Enabled = false;
        return copy;
    }
}
