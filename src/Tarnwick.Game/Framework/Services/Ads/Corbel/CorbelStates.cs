using Corbel;

namespace Tarnwick.Game;

/// <summary>What each of the SDK's placement states means to an ad of ours.</summary>
static class CorbelStates
{
    public static void Follow(Ads.State state, Action ready, Action shown, Action hidden)
    {
        switch (state)
        {
            case Ads.State.Ready:
                ready();
                break;
            case Ads.State.Shown:
                shown();
                break;
            case Ads.State.Hidden:
                hidden();
                break;
        }
    }
}
