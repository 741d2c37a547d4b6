namespace Tarnwick.Engine;

/// <summary>
/// What a kind of resource has loaded, by path: each is held until <see cref="LetGo"/>. After that, one that is still
/// in use elsewhere is found again rather than loaded a second time, and the rest are left to the collector.
/// </summary>
sealed class LoadedByPath<T>
    where T : class
{
    readonly Dictionary<string, T> _held = [];
    readonly Dictionary<string, WeakReference<T>> _letGo = [];

    public bool Contains(string path) => TryGet(path, out _);

    public T Get(string path, Func<string, T> load)
    {
        if (!TryGet(path, out var found))
            _held[path] = found = load(path);
        return found;
    }

    public void LetGo()
    {
        foreach (var (path, resource) in _held)
            _letGo[path] = new(resource);
        _held.Clear();
        foreach (var (path, weak) in _letGo)
            if (!weak.TryGetTarget(out _))
                _letGo.Remove(path);
    }

    bool TryGet(string path, out T found)
    {
        if (_held.TryGetValue(path, out found!))
            return true;
        if (!_letGo.Remove(path, out var weak) || !weak.TryGetTarget(out found!))
            return false;
        _held[path] = found;
        return true;
    }
}
