/*
 * Runs when its object is created and leaves one framework standing. OnCreate first silences
 * competing contexts through ValidateScene, then reads Context, which finds and caches the first
 * context on an active root. With no handler yet, AssembleFramework runs that context, or a new
 * one, with the injector's own installers added. With a handler present, only a context on another
 * object is run.
 */
namespace Tarnwick.Game;

/// <summary>Assembles the framework from the installers on its own object, unless that has been done already.</summary>
public sealed class VeskaFrameworkInjector : Behaviour
{
    SceneContext? _context;

    /// <summary>The context of this scene, which from then on runs only when the injector runs it.</summary>
    public SceneContext? Context
    {
        get
        {
            // A cached context that has left the injector's scene is forgotten and this read gives
            // null; the next read searches the scene again.
            if (_context != null)
                return _context.Owner.Scene == Owner.Scene ? _context : _context = null;
            _context = ContextsInScene().FirstOrDefault();
            if (_context != null)
                SetContextAutoRun(_context, false);
            return _context;
        }
    }

    public void ValidateScene()
    {
        if (ContextsInScene() is not { Count: > 1 } contexts)
            return;
        Log.Warning($"There is more than one context in {Owner.Scene!.Name}; the injector's context is disabled.");
        contexts.ForEach(context => SetContextAutoRun(context, false));
    }

    public static void SetContextAutoRun(SceneContext context, bool isActive)
    {
        context.AutoRun = isActive;
        Log.Info($"Automatic run of {context.Owner.Name}: {isActive}");
    }

    protected override void OnCreate()
    {
        ValidateScene();
        // Read even when the framework exists, because the getter also turns the context's
        // automatic run off.
        var context = Context;
        if (VeskaFramework.frameworkHandler == null)
            AssembleFramework(context ?? Owner.Add<SceneContext>());
        else if (context != null && context.Owner != Owner)
            context.Run();
    }

    void AssembleFramework(SceneContext context)
    {
        Log.Warning("Scene does not have a VeskaFramework.");
        Log.Warning("Adding additional installers");
        // The injector's installers come first, and Union drops repeats, so one listed in both
        // places appears once. Run must come after this assignment.
        context.Installers = [.. Owner.Behaviours.OfType<SceneInstaller>().Union(context.Installers)];
        context.OutlivesScene = true;
        context.Run();
    }

    List<SceneContext> ContextsInScene() =>
        [.. Owner.Scene!.Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<SceneContext>())];
}
