/*
 * Turns each text request into a floating text that is a child of the hero's object. Requests are
 * marked for destruction first, so those that come when there is no hero are dropped.
 */
namespace Tarnwick.Game;

/// <summary>Shows each floating-text request above the hero, where it moves with him.</summary>
public sealed class DestroyProcSystem(Contexts contexts) : ICleanupSystem
{
    const float Scale = 0.8f;
    const float Pace = 0.9f;

    static readonly Vec3 Start = new(0, 2, FloatingText.Height);
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);

    readonly Group<GameStateEntity> _requests = contexts.gameState.GetGroup(GameStateMatcher.Proc);
    FloatingTexts? _texts;

    public void Cleanup()
    {
        foreach (var request in _requests)
        {
            request.gettingDestroyed = true;
            // The last cleanup of a run has already removed him.
            if (!contexts.game.isPlayer)
                continue;

            var (type, text) = (request.proc.type, request.proc.str);
            var root = contexts.game.playerEntity.view.gameObject;
            // The pooled copies are children of one object, so a hero with a new object needs a
            // new pool.
            if (_texts?.Parent != root)
                _texts = new(root);
            var floating = _texts.Next();
            // The pace falls between 0.75 and 1, which is a life of 1.33 to 1 seconds.
            var pace = Pace + Rng.Effects.Range(-0.15f, 0.1f);
            // The parent's rotation would swing the offset around with it; the inverse cancels
            // that, so the text starts above him whichever way he is turned.
            var unturn = root.Rotation.Inverse;
            floating.Show(
                type >= ProcType.Plain ? text : LanguageManager.GetString(text),
                type <= ProcType.Loss ? Red : Green,
                unturn * Start,
                rise: 1,
                Scale,
                pace
            );
        }
    }
}
