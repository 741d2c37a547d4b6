namespace Tarnwick.Game;

/// <summary>What the first loading screen and the later transitions both do behind their cover.</summary>
static class SceneLoading
{
    /// <summary>Frames in which a new scene lays itself out before anything is asked of it.</summary>
    const int SettlingFrames = 10;

    /// <summary>Frames between a scene's ready signal and the start of play.</summary>
    public const int FramesBeforePlay = 5;

    public static async Task LoadAdditively(string sceneName, LoadingProgressBar bar, float barBegin, float barEnd)
    {
        var load = Scenes.Load(sceneName);
        while (!load.IsDone)
        {
            bar.UpdateProgress(load.Progress, barBegin, barEnd);
            await Wait.NextFrame();
        }
        await Wait.Frames(SettlingFrames);
        await Wait.Until(() => Scenes.All.All(scene => scene.IsLoaded));
    }

    /// <summary>After each failure, shows a popup and tries again once the player has closed it.</summary>
    public static async Task RetryUntilLoaded(Func<Task<bool>> attempt, Func<CustomPopup> choosePopup)
    {
        while (!await attempt())
        {
            var popup = choosePopup();
            popup.Open();
            await Wait.Until(() => !popup.GetIsOpen());
        }
    }
}
