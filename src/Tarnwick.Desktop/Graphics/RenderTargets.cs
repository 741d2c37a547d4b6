/*
 * Caches a framebuffer per render texture, made on first use. Textures are held weakly, so the
 * cache never keeps one alive; ReleaseForgotten, run at the start of each submit, unloads the
 * targets of those collected.
 */
using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>Gives each render texture a framebuffer, for as long as the game keeps the texture.</summary>
sealed class RenderTargets
{
    readonly List<(WeakReference<RenderTexture> Owner, RenderTexture2D Target)> _known = [];

    public RenderTexture2D Of(RenderTexture texture)
    {
        foreach (var (owner, known) in _known)
            if (owner.TryGetTarget(out var held) && held == texture)
                return known;
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Gpu.MakeSmooth(target.Texture.Id);
        _known.Add((new(texture), target));
        return target;
    }

    public void ReleaseForgotten()
    {
        // Backwards, because RemoveAt shifts later entries down and a forward walk would skip one.
        for (var i = _known.Count - 1; i >= 0; i--)
        {
            if (_known[i].Owner.TryGetTarget(out _))
                continue;
            Raylib.UnloadRenderTexture(_known[i].Target);
            _known.RemoveAt(i);
        }
    }
}
