using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Engine;

/// <summary>
/// An SVG document, turned into drawing commands once, which then paint at any size. Turning it takes far longer than
/// drawing them, and runs much of the SVG library's code, so it is done in the background as the picture is loaded.
/// </summary>
sealed class SvgPicture(string file, XElement root, Rect box)
{
    // The SVG library keeps caches of its own, which are not known to be safe across threads.
    static readonly Lock Compiler = new();
    static readonly Lock Queue = new();
    static Task _backlog = Task.CompletedTask;

    // A copy as the document stands now: it is compiled on another thread, and its sprite may yet change it.
    XElement? _document = Sized(root, box);
    SKPicture? _picture;
    string? _problem;
    bool _isQueued;
    volatile bool _isCompiled;

    /// <summary>Compiles it off the main thread, so that its first drawing does not hold up a frame.</summary>
    public void CompileAhead()
    {
        // Pictures are loaded on whichever thread first needs them.
        lock (Queue)
        {
            if (_isQueued || _isCompiled)
                return;
            _isQueued = true;
            _backlog = _backlog.ContinueWith(_ => Compile(), TaskScheduler.Default);
        }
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
                using (var reader = _document!.CreateReader())
                    _picture = new SKSvg().Load(reader);
            }
            catch (Exception error)
            {
                _problem = error.Message;
            }
            _document = null;
            _isCompiled = true;
        }
    }

    static XElement Sized(XElement root, Rect box)
    {
        var sized = new XElement(root);
        sized.SetAttributeValue("width", box.width);
        sized.SetAttributeValue("height", box.height);
        return sized;
    }
}
