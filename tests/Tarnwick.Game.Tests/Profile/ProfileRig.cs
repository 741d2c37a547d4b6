namespace Tarnwick.Game.Tests.Profile;

/// <summary>The engine with the server clock and the loaded records, but no scenes.</summary>
public static class ProfileRig
{
    public static SaveLoadManager Store => SaveLoadManager.instance;
    public static PlayerData Player => PlayerData.Current;
    public static RemoteConfigData Config => Store.remoteConfigData;

    /// <summary>The game has three stages here, whatever the campaign has.</summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        var game = GameDriver.StartEngine(options);
        var store = new SaveLoadManager { gameSettings = new() { chapterData = [new(), new(), new()] } };
        new SceneObject { Behaviours = [new ServerTimeController(), store] }.Spawn();
        game.Until(ServerTimeController.instance.IsOnline);
        store.Initialize();
        return game;
    }

    /// <summary>Moves the server's clock on, by minimising the window for that long.</summary>
    public static void PassTime(this GameDriver game, TimeSpan duration)
    {
        game.Minimise(duration);
        game.Until(ServerTimeController.instance.IsOnline);
    }

    /// <summary>Sets a remote value and loads every record again.</summary>
    public static void ReloadWith(string key, string value)
    {
        VeskaFramework.Settings.SetConfigValueFromRemote(key, value);
        Store.Initialize();
    }

    public static T Saved<T>(string key) => Json.Read<T>(Prefs.GetString(key))!;
}
