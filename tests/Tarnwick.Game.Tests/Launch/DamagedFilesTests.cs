/*
 * Checks that the game, started on damaged content files, shows an explanatory screen and leaves
 * the player's save untouched. The test copies the content to a temporary folder, makes a save
 * with a healthy launch, damages the copy and launches again with the same save folder. The save's
 * bytes are compared before and after.
 */
namespace Tarnwick.Game.Tests.Launch;

public class DamagedFilesTests
{
    /// <summary>
    /// Each action receives the root of the copied content and damages it in place; its key names
    /// the test case.
    /// </summary>
    static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["no content at all"] = content =>
        {
            Directory.Delete(content, recursive: true);
            Directory.CreateDirectory(content);
        },
        ["every text cut in half"] = content =>
        {
            foreach (var file in Directory.GetFiles(Path.Combine(content, "texts", "en"), "*.json"))
                File.WriteAllText(file, File.ReadAllText(file)[..(int)(new FileInfo(file).Length / 2)]);
        },
        ["no gear archetypes"] = content =>
        {
            foreach (var file in Directory.GetFiles(Path.Combine(content, "data", "ItemArchetypes"), "*.json"))
                File.Delete(file);
        },
        ["empty game settings"] = content =>
            File.WriteAllText(Path.Combine(content, "data", "Settings", "GameSettings.json"), ""),
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void Damaged_files_are_told_of_in_words_of_their_own_and_the_save_is_left_as_it_was(string damage)
    {
        using var save = new TempFolder();
        using var content = new TempFolder();
        var folder = save.Path;
        foreach (var file in Content.List("", ""))
        {
            // File.Copy does not create missing folders, so the target's folder has to exist
            // first.
            Directory.CreateDirectory(Path.GetDirectoryName(content.File(file))!);
            File.Copy(Content.FullPath(file), content.File(file));
        }
        Isolated.Run(() =>
        {
            using var game = GameDriver.LaunchToMenu(new() { DataFolder = folder });
            // Forces the save onto the disk, so that there is a file to read once this launch is
            // over.
            Prefs.WriteChanges();
        });
        var saved = File.ReadAllBytes(save.File("save.json"));
        Damages[damage](content.Path);

        Isolated.Run(() =>
        {
            Isolated.ExpectError("ContentException");
            Isolated.AllowError("cannot be used");
            using var game = GameDriver.Launch(new() { DataFolder = folder, ContentFolder = content.Path });
            game.Until(() => game.Sees(DamagedFilesScreen.Title));
            // The screen must stay for five more seconds without the game quitting by itself; only
            // the close button may request that.
            game.Run(5);
            Assert.True(game.Sees(DamagedFilesScreen.Explanation));
            Assert.False(App.QuitRequested);
            game.Press(DamagedFilesScreen.CloseLabel);
            Assert.True(App.QuitRequested);
        });
        // Compared after the second launch has been disposed, so a write during shutdown would be
        // noticed too.
        Assert.Equal(saved, File.ReadAllBytes(save.File("save.json")));
    }
}
