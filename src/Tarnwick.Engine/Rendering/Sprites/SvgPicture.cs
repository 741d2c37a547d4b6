using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Engine;

/// <summary>An SVG document, turned into drawing commands once. That takes far longer than drawing them.</summary>
sealed class SvgPicture(string file, XElement root, Rect box)
{
    // The SVG library keeps caches of its own, which are not known to be safe across threads.
    static readonly Lock Compiler = new();
    static Task _backlog = Task.CompletedTask;

    SKPicture? _picture;
    string? _problem;
    bool _isQueued;
    volatile bool _isCompiled;

    /// <summary>Whether it is compiled, or on its way to be.</summary>
    public bool IsAhead => _isQueued || _isCompiled;

    /// <summary>Compiles it off the main thread, so that its first drawing does not hold up a frame.</summary>
    public void CompileAhead()
    {
        if (_isQueued || _isCompiled)
            return;
        _isQueued = true;
        _backlog = _backlog.ContinueWith(_ => Compile(), TaskScheduler.Default);
    }

    public void Draw(SKCanvas canvas)
    {
        if (!_isCompiled)
            Compile();
        if (_picture is not null)
            canvas.DrawPicture(_picture);
        if (_problem is not null)
            Log.Error($"{file}: {_problem}");
        _problem = null;
    }

    void Compile()
    {
        lock (Compiler)
        {
            if (_isCompiled)
                return;
            try
            {
                var sized = new XElement(root);
                sized.SetAttributeValue("width", box.width);
                sized.SetAttributeValue("height", box.height);
                _picture = new SKSvg().FromSvg(sized.ToString(SaveOptions.DisableFormatting));
            }
            catch (Exception error)
            {
                _problem = error.Message;
            }
            _isCompiled = true;
        }
    }
}
