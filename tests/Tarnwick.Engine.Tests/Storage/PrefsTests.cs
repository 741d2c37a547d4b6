/*
 * Tests how settings are saved, by PrefsFile on its own and by Prefs on top of it, against real
 * files in a temporary folder. A write goes to save.tmp, then the save is renamed to the previous
 * copy and save.tmp to the save; tests imitate a crash or damage by moving, editing or replacing
 * these files between calls. Reading may repair the folder as well, setting bad files aside under
 * save.damaged names with a number. An open PrefsFile holds the lock save.lock, so the helpers
 * Save and Read each open one and dispose of it, and must not be called while another is open on
 * the same folder.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Makes one write per value, each replacing the whole content. Save(1, 2) therefore leaves 2
    /// in the save and 1 in the previous copy, which is the starting point of many tests here. A
    /// write returns null when it succeeds.
    /// </summary>
    void Save(params int[] values)
    {
        using var file = new PrefsFile(_folder.Path);
        foreach (var value in values)
            Assert.Null(file.Write(new() { ["gold"] = $"{value}" }));
    }

    (Dictionary<string, string> Values, string? Problem) Read()
    {
        // Disposed on return, so that Read can be called twice in one assertion. The second call
        // sees the folder as the first one left it.
        using var file = new PrefsFile(_folder.Path);
        return file.Read();
    }

    /// <summary>
    /// The first case removes a property name, which leaves text that is no longer JSON. The second
    /// leaves good JSON with another value, which only the checksum can tell.
    /// </summary>
    [Theory]
    [InlineData("\"values\"", "")]
    [InlineData("\"2\"", "\"9\"")]
    public void A_damaged_save_is_set_aside_and_the_previous_copy_is_used(string good, string bad)
    {
        Save(1, 2);
        var damaged = File.ReadAllText(_folder.File(PrefsFile.FileName)).Replace(good, bad);
        _folder.Write(PrefsFile.FileName, damaged);

        var (values, problem) = Read();
        Assert.Equal("1", values["gold"]);
        Assert.Contains("previous copy", problem);
        // Two writes replace both the save and the previous copy, and the file that was set aside
        // must outlast them.
        Save(3, 4);
        Assert.Equal(damaged, File.ReadAllText(_folder.File("save.damaged-1.json")));
    }

    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a link to nothing")]
    [InlineData("a file left behind")]
    public void Whatever_stands_where_a_write_goes_is_replaced_and_a_link_not_written_through(string planted)
    {
        // A second folder stands for files that are not the game's, so that a write that followed
        // a link would show there.
        using var outside = new TempFolder();
        outside.Write("target", "theirs");
        Save(1);
        if (planted == "a file left behind")
            _folder.Write("save.tmp", "left");
        else
            File.CreateSymbolicLink(
                _folder.File("save.tmp"),
                outside.File(planted == "a link to nothing" ? "none" : "target")
            );

        // The write of 2 meets what was planted. After the write of 3 the save holds 3 and the
        // previous copy 2, so both files checked below were written after the planting.
        Save(2, 3);
        Assert.Equal("theirs", File.ReadAllText(outside.File("target")));
        foreach (var name in new[] { PrefsFile.FileName, PrefsFile.PreviousName })
        {
            var saved = new FileInfo(_folder.File(name));
            // A link renamed into place would still read well, so the file itself has to be looked
            // at.
            Assert.Null(saved.LinkTarget);
            // Only the owner may read or write the saves, even where save.tmp was left behind by
            // something else with other rights.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, saved.UnixFileMode);
        }
        Assert.Equal("3", Read().Values["gold"]);
    }

    [Fact]
    public void A_write_cut_short_between_its_renames_loses_nothing()
    {
        Save(1, 2, 3);
        // What the write of 3 leaves once the save has become the previous copy.
        File.Move(_folder.File(PrefsFile.FileName), _folder.File("save.tmp"));

        // Before this the folder holds 2 as the previous copy, 3 in save.tmp and no save.
        var (values, problem) = Read();
        Assert.Equal(("3", null), (values["gold"], problem));
        // Reading also finishes the rename that was cut short, so the save is back under its own
        // name.
        Assert.True(File.Exists(_folder.File(PrefsFile.FileName)));

        // A planted link is no write of the game's, however good the save it leads to.
        using var outside = new TempFolder();
        // The same whole save with 3 now lies behind a link at save.tmp. It has to be passed over,
        // and the previous copy with 2 is loaded.
        File.Move(_folder.File(PrefsFile.FileName), outside.File("planted.json"));
        File.CreateSymbolicLink(_folder.File("save.tmp"), outside.File("planted.json"));
        Assert.Equal("2", Read().Values["gold"]);
    }

    /// <summary>
    /// Each entry has the words by which the problem message must name the obstacle, a way to plant
    /// it at a path, and a check that it is what now stands at the path where it was kept. A rename
    /// leaves a link's target text as it was, so the links can be recognised by it.
    /// </summary>
    public static TheoryData<string, Action<string>, Func<string, bool>> Obstacles =>
        new()
        {
            {
                "a folder",
                path => Directory.CreateDirectory(path).CreateSubdirectory("kept"),
                kept => Directory.Exists(Path.Combine(kept, "kept"))
            },
            {
                "a link to a file that does not exist",
                path => File.CreateSymbolicLink(path, "/nowhere/save.json"),
                kept => new FileInfo(kept).LinkTarget == "/nowhere/save.json"
            },
            // Reading a pipe would wait for a writer for ever, before the window opens.
            { "empty or no file", Planted.Pipe, File.Exists },
            {
                "a link that goes round in a loop",
                path => File.CreateSymbolicLink(path, Path.GetFileName(path)),
                kept => new FileInfo(kept).LinkTarget == PrefsFile.FileName
            },
        };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_save_that_is_no_file_is_set_aside_for_the_previous_copy(
        string what,
        Action<string> plant,
        Func<string, bool> isKept
    )
    {
        Save(1, 2);
        File.Delete(_folder.File(PrefsFile.FileName));
        plant(_folder.File(PrefsFile.FileName));

        var (values, problem) = Read();
        Assert.Equal("1", values["gold"]);
        // The case's name is part of the expected message, so the names in Obstacles cannot be
        // reworded on their own.
        Assert.Contains($"{PrefsFile.FileName} was {what}", problem);
        Assert.Contains("previous copy", problem);
        // The obstacle is moved as it is and not deleted: a folder still has its content, a link
        // its target.
        Assert.True(isKept(_folder.File("save.damaged-1.json")));
        Save(3);
        // The problem is told once. After the next write a read finds nothing to report.
        Assert.Equal(("3", null), (Read().Values["gold"], Read().Problem));
    }

    [Theory]
    [InlineData(PrefsFile.PreviousName)]
    [InlineData("save.tmp")]
    [InlineData("save.damaged-1.json")]
    public void A_link_that_goes_round_in_a_loop_beside_the_save_is_no_hindrance(string name)
    {
        Save(1, 2);
        // The save is set aside too, so that a name for what is kept has to be found past the loop.
        var damaged = name == "save.damaged-1.json";
        if (damaged)
            _folder.Write(PrefsFile.FileName, "{ torn");
        // File.Delete does nothing when the file is missing, as with save.tmp after a finished
        // write, so one line serves the three cases.
        File.Delete(_folder.File(name));
        // The target is the link's own name, relative to its folder, so that following it never
        // arrives at a file.
        File.CreateSymbolicLink(_folder.File(name), name);

        var (values, problem) = Read();
        Assert.Equal(damaged ? "1" : "2", values["gold"]);
        // With the save torn, the first name for kept files is taken by the loop, so the message
        // must give the second. In the other cases nothing is said of a second name, and a null
        // problem counts as that.
        Assert.Equal(damaged, problem?.Contains("kept as " + _folder.File("save.damaged-2.json")) ?? false);
        Save(3);
        Assert.Equal(("3", null), (Read().Values["gold"], Read().Problem));
    }

    /// <summary>
    /// Gives the state of save.tmp, how many seconds newer than the save it is made, and the gold
    /// that must be loaded. Equal times count in favour of save.tmp, since a file system may not
    /// tell two quick writes apart.
    /// </summary>
    public static TheoryData<string, int, string> LeftBehind =>
        new()
        {
            // The renames of the write of 3 were lost to a power cut.
            { "whole and newer than the save", 1, "3" },
            { "whole and as old as the save", 0, "3" },
            { "whole and older than the save", -1, "2" },
            { "damaged", 1, "2" },
        };

    [Theory]
    [MemberData(nameof(LeftBehind))]
    public void A_write_whose_renames_were_lost_is_taken_up_if_it_is_whole_and_not_older(
        string what,
        int secondsNewer,
        string loaded
    )
    {
        // Save(1, 2, 3) leaves 3 over 2. The two moves turn that back into 3 in save.tmp and 2 as
        // the save, with no previous copy.
        Save(1, 2, 3);
        File.Move(_folder.File(PrefsFile.FileName), _folder.File("save.tmp"));
        File.Move(_folder.File(PrefsFile.PreviousName), _folder.File(PrefsFile.FileName));
        // The text stays good JSON but no longer fits its checksum, so being newer must not be
        // enough.
        if (what == "damaged")
            _folder.Write("save.tmp", File.ReadAllText(_folder.File("save.tmp")).Replace("\"3\"", "\"4\""));
        // The time is set relative to the save, so that the result does not depend on how fast the
        // writes above ran.
        var saved = File.GetLastWriteTimeUtc(_folder.File(PrefsFile.FileName));
        File.SetLastWriteTimeUtc(_folder.File("save.tmp"), saved.AddSeconds(secondsNewer));

        var (values, problem) = Read();
        Assert.Equal((loaded, null), (values["gold"], problem));
        // Taken up as the write would have done it, with the save it replaced as the previous copy.
        if (loaded == "3")
            Assert.Equal("2", PreviousGold());
        Save(4);
        // Whatever was loaded must be what the next write keeps as the previous copy: 3 if
        // save.tmp was taken up, otherwise 2.
        Assert.Equal(("4", loaded), (Read().Values["gold"], PreviousGold()));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("a folder")]
    public void A_whole_write_whose_renames_were_lost_is_taken_up_past_a_save_that_is_no_good(string what)
    {
        Save(1, 2);
        // The write of 3 will push this copy out, so its text is kept here to be put back below.
        var first = File.ReadAllText(_folder.File(PrefsFile.PreviousName));
        Save(3);
        // From here to the writing back of the first copy, the folder becomes 3 in save.tmp, 2 as
        // the save and 1 as the previous copy.
        File.Move(_folder.File(PrefsFile.FileName), _folder.File("save.tmp"));
        File.Move(_folder.File(PrefsFile.PreviousName), _folder.File(PrefsFile.FileName));
        _folder.Write(PrefsFile.PreviousName, first);
        // Changing 2 to 9 breaks the checksum and nothing else.
        var bad = File.ReadAllText(_folder.File(PrefsFile.FileName)).Replace("\"2\"", "\"9\"");
        if (what == "damaged")
            _folder.Write(PrefsFile.FileName, bad);
        else
        {
            File.Delete(_folder.File(PrefsFile.FileName));
            Directory.CreateDirectory(_folder.File(PrefsFile.FileName));
        }
        // The damaged save is newer now, but the write is no older than the copy that would be loaded in its place.
        File.SetLastWriteTimeUtc(
            _folder.File("save.tmp"),
            File.GetLastWriteTimeUtc(_folder.File(PrefsFile.PreviousName))
        );

        // Nothing that was saved is lost, so the player need not hear of it.
        var (values, problem) = Read();
        Assert.Equal(("3", null), (values["gold"], problem));
        // The bad save must not become the previous copy when save.tmp takes its place, so the
        // good 1 stays.
        Assert.Equal("1", PreviousGold());
        var kept = _folder.File("save.damaged-1.json");
        // What was no good is kept whole, be it the damaged text or the folder.
        Assert.True(what == "damaged" ? File.ReadAllText(kept) == bad : Directory.Exists(kept));
        Save(4);
        Assert.Equal(("4", "3"), (Read().Values["gold"], PreviousGold()));
    }

    /// <summary>
    /// Parses the text directly instead of opening a PrefsFile, whose Read may move files, so it
    /// shows just what the last call left behind. It needs no lock either.
    /// </summary>
    string PreviousGold() => PrefsFile.Parse(File.ReadAllText(_folder.File(PrefsFile.PreviousName)))!["gold"];

    [Fact]
    public void A_damaged_previous_copy_is_set_aside_before_a_write_can_replace_it()
    {
        // Leaves 2 as the save and 1 as the previous copy; only the latter is damaged, by making
        // it 9.
        Save(1, 2);
        var damaged = File.ReadAllText(_folder.File(PrefsFile.PreviousName)).Replace("\"1\"", "\"9\"");
        _folder.Write(PrefsFile.PreviousName, damaged);

        // The save itself is whole, so nothing was lost that the player should hear of.
        var (values, problem) = Read();
        Assert.Equal(("2", null), (values["gold"], problem));
        // This write turns 2 into the previous copy. The damaged one would be lost here had the
        // read not set it aside.
        Save(3);
        Assert.Equal(damaged, File.ReadAllText(_folder.File("save.damaged-1.json")));
        Assert.Equal("2", PreviousGold());
    }

    /// <summary>
    /// On Unix a locked file can be deleted or renamed while it is open. The first game then still
    /// holds its lock, but on a file that is no longer at the path, so a second game can lock a new
    /// one there.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced with a file of its own")]
    [InlineData("deleted with the whole folder, which is made again")]
    public void A_game_whose_lock_is_deleted_lets_a_second_in_but_saves_nothing_more_and_says_so(string how)
    {
        var lockPath = _folder.File("save.lock");
        using var first = new PrefsFile(_folder.Path);
        Assert.Null(first.Read().Problem);
        Assert.Null(first.Write(new() { ["gold"] = "1" }));
        switch (how)
        {
            case "deleted":
                File.Delete(lockPath);
                break;
            case "replaced with a file of its own":
                // Moved and not deleted, so that the first game's lock file still exists, only
                // under another name.
                File.Move(lockPath, _folder.File("elsewhere"));
                File.WriteAllText(lockPath, "");
                break;
            default:
                Directory.Delete(_folder.Path, recursive: true);
                Directory.CreateDirectory(_folder.Path);
                break;
        }

        using (var second = new PrefsFile(_folder.Path))
        {
            // The second game's write must go through, since the lock now at the path is its own.
            Assert.Null(second.Write(new() { ["gold"] = "610" }));
            var refused = first.Write(new() { ["gold"] = "2" });
            // The failure has to name its cause: the folder is taken, which is a different matter
            // from a full disk.
            Assert.True(refused is { IsFolderTaken: true, IsDiskFull: false }, refused?.Message);
            Assert.Contains("save.lock", refused!.Message);
            // The refused write must leave nothing behind that hinders the game that now has the
            // folder.
            Assert.Null(second.Write(new() { ["gold"] = "611" }));
        }
        // The second game has gone, but may have written what the first never saw.
        Assert.True(first.Write(new() { ["gold"] = "3" })!.IsFolderTaken);
        // Neither refused write of the first game has touched the save, which still holds the
        // second game's last value.
        Assert.Equal("611", PrefsFile.Parse(File.ReadAllText(_folder.File(PrefsFile.FileName)))!["gold"]);
    }

    const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    [Theory]
    // Nothing in it can be reached, the lock included, and that is no sign that another game has the folder.
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite, false)]
    // It cannot be opened to be synced, which a save did without before, and needs nothing else of a listing.
    [InlineData(UnixFileMode.UserWrite | UnixFileMode.UserExecute, true)]
    public void A_folder_whose_rights_are_taken_away_for_a_while_is_saved_to_once_they_are_back(
        UnixFileMode mode,
        bool saves
    )
    {
        // Opens the outer folder to other users, so that the unprivileged code below can make its
        // own folder in it. Rights do not bind a privileged user, so the test would prove nothing
        // if it ran as one.
        File.SetUnixFileMode(
            _folder.Path,
            Owner | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute
        );
        var data = _folder.File("data");
        var (failure, last) = Isolated.RunUnprivileged(() =>
        {
            // The data folder does not exist yet, so it is made in the course of this block and
            // belongs to the unprivileged user, who may then change its rights.
            using var file = new PrefsFile(data);
            Assert.Null(file.Read().Problem);
            Assert.Null(file.Write(new() { ["gold"] = "1" }));
            File.SetUnixFileMode(data, mode);
            // Without the right to search the folder this write fails; without the right to read
            // it the write succeeds. The same PrefsFile stays open throughout, so its lock has to
            // last through both.
            var failure = file.Write(new() { ["gold"] = "2" });
            // The rights come back before the last write, which must succeed in either case, so
            // one failure does not end saving for good.
            File.SetUnixFileMode(data, Owner);
            var last = file.Write(new() { ["gold"] = "3" });
            return (failure?.Message, last?.Message);
        });
        // The message is passed along so that a failed assertion shows what the write reported.
        Assert.True(saves ? failure is null : failure?.Contains("could not be saved") == true, failure);
        Assert.Null(last);
        Assert.Equal("3", PrefsFile.Parse(File.ReadAllText(Path.Combine(data, PrefsFile.FileName)))!["gold"]);
    }

    /// <summary>
    /// The expected answer has three values: true if the held file is the one at the path, false if
    /// it is not, and null if that cannot be found out.
    /// </summary>
    [Theory]
    [InlineData("left alone", true)]
    [InlineData("deleted", false)]
    [InlineData("replaced with a file of its own", false)]
    [InlineData("replaced with a link to itself", false)]
    [InlineData("in a folder that may not be searched", null)]
    public void The_lock_is_told_from_a_file_made_in_its_place_by_its_identity_and_by_its_times(
        string change,
        bool? held
    )
    {
        File.SetUnixFileMode(
            _folder.Path,
            Owner | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute
        );
        var data = _folder.File("data");
        var found = Isolated.RunUnprivileged(() =>
        {
            var name = Path.Combine(Directory.CreateDirectory(data).FullName, "save.lock");
            // Opened once, before the change, so that the handle keeps to the first file whatever
            // then happens to the name.
            using var held = new FileStream(name, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
            switch (change)
            {
                case "deleted":
                    File.Delete(name);
                    break;
                case "replaced with a file of its own":
                    // The move keeps the held file in being beside the new one, so the two are
                    // different files at the same moment.
                    File.Move(name, name + ".old");
                    File.WriteAllText(name, "");
                    break;
                case "replaced with a link to itself":
                    File.Move(name, name + ".old");
                    // The link leads back to the held file, so a check that followed it would say
                    // true. The answer must be about what stands at the name itself.
                    File.CreateSymbolicLink(name, name + ".old");
                    break;
                case "in a folder that may not be searched":
                    // Without the right to search the folder the name cannot be looked up, which
                    // is no proof that the lock is gone; hence null and not false.
                    File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                    break;
            }
            // The two checks, by identity and by times, must agree in each case, so that either
            // can stand in for the other.
            return new[] { Disk.IsAt(held.SafeFileHandle, name), Disk.IsAtByTimes(held.SafeFileHandle, name) };
        });
        Assert.Equal([held, held], found);
    }

    [Fact]
    public void A_pipe_left_where_a_write_was_cut_short_is_not_waited_on()
    {
        Save(1, 2);
        // Leaves 1 as the previous copy and no save, so the reader has reason to look at save.tmp.
        // Opening a pipe to read blocks until someone writes to it, and the test would hang.
        File.Delete(_folder.File(PrefsFile.FileName));
        Planted.Pipe(_folder.File("save.tmp"));

        var (values, problem) = Read();
        Assert.Equal(("1", null), (values["gold"], problem));
    }

    [Theory]
    [InlineData("a link to nothing")]
    [InlineData("a link to a file")]
    [InlineData("a second name of a file")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void The_lock_is_never_taken_through_a_link_nor_waited_on(string planted)
    {
        using var outside = new TempFolder();
        var (lockPath, target) = (_folder.File("save.lock"), outside.File("theirs"));
        // For a link to nothing the target is left out, so that the test can see whether taking
        // the lock creates it.
        if (planted != "a link to nothing")
            outside.Write("theirs", "theirs");
        if (planted == "a pipe")
            Planted.Pipe(lockPath);
        else if (planted == "a folder")
            Directory.CreateDirectory(lockPath).CreateSubdirectory("kept");
        else if (planted == "a second name of a file")
            Planted.HardLink(lockPath, target);
        else
            File.CreateSymbolicLink(lockPath, target);

        // Opens the folder, and so takes the lock, with the planted thing in its place. That this
        // returns at all shows that the pipe was not waited on.
        Save(1);
        // The file at the other end must keep its text, and where there was none, none may have
        // been made.
        Assert.Equal(
            planted == "a link to nothing" ? null : "theirs",
            File.Exists(target) ? File.ReadAllText(target) : null
        );
        Assert.Null(new FileInfo(lockPath).LinkTarget);
        // What stood in the lock's place may be someone's, so it is kept.
        var kept = _folder.File("save.damaged-1.json");
        // Only the pipe and the folder are set aside. A link or a second name is just a name for
        // something that exists elsewhere, so nothing is kept for it.
        Assert.True(
            planted switch
            {
                "a pipe" => File.Exists(kept),
                "a folder" => Directory.Exists(Path.Combine(kept, "kept")),
                _ => !Path.Exists(kept),
            }
        );
        // Shows that a working lock has taken the place: a second opening is refused while the
        // first is held.
        using var first = new PrefsFile(_folder.Path);
        Assert.Throws<StorageException>(() => new PrefsFile(_folder.Path));
    }

    [Theory]
    [InlineData(PrefsFile.PreviousName)]
    [InlineData("save.tmp")]
    public void A_folder_where_a_write_puts_its_files_is_set_aside_and_saving_goes_on(string name)
    {
        Save(1);
        // The folder has something in it, so it cannot be removed as an empty one would be, and
        // its content shows later that it was moved whole.
        Directory.CreateDirectory(_folder.File(name)).CreateSubdirectory("kept");

        // Nothing saved was lost, so the player need not hear of it.
        var (values, problem) = Read();
        Assert.Equal(("1", null), (values["gold"], problem));
        // The write needs both names, save.tmp for its text and the other for the old save, so
        // either folder would have stopped it.
        Save(2);
        Assert.Equal("2", Read().Values["gold"]);
        Assert.True(Directory.Exists(Path.Combine(_folder.File("save.damaged-1.json"), "kept")));
    }

    [Fact]
    public void A_full_disk_is_told_apart_from_a_folder_that_will_not_take_the_save()
    {
        Save(1);
        // Put there with no read before the write, so that it is still in the way and the write
        // fails for a reason other than space.
        Directory.CreateDirectory(_folder.File("save.tmp"));
        using (var file = new PrefsFile(_folder.Path))
            Assert.False(file.Write(new() { ["gold"] = "2" })!.IsDiskFull);
        Directory.Delete(_folder.File("save.tmp"));

        // A real file system of small size, so that the failure comes from the system itself and
        // not from a pretended error.
        using var disk = SmallDisk.Mount(_folder.File("disk"));
        using (var file = new PrefsFile(disk.Path))
        {
            Assert.Null(file.Write(new() { ["gold"] = "1" }));
            // The first save fits and this one of 100,000 digits does not, so the disk fills part
            // of the way through the write.
            var failure = file.Write(new() { ["gold"] = new string('9', 100_000) });
            Assert.True(failure!.IsDiskFull, failure.Message);
        }
        // The write that failed has not touched the save before it.
        Assert.Contains("\"1\"", File.ReadAllText(Path.Combine(disk.Path, PrefsFile.FileName)));
    }

    [Fact]
    public void A_frozen_record_reads_and_saves_as_its_json_until_a_text_replaces_it()
    {
        Isolated.Run(() =>
        {
            App.Start(new(_folder.Path));
            Prefs.SetFrozen("run", new { wave = 3 });
            Prefs.SetFrozen("other", new { wave = 4 });
            // A frozen record can be read as text before it has been written; it then gives its
            // JSON.
            Assert.Equal("""{"wave":4}""", Prefs.GetString("other"));
            // An empty text is a value and not a deletion: the key is still in the file, with
            // nothing in it.
            Prefs.SetString("other", "");
            Prefs.WriteChanges();
        });
        Assert.Equal(new() { ["run"] = """{"wave":3}""", ["other"] = "" }, Read().Values);
    }

    [Fact]
    public void A_text_kept_for_the_next_save_is_used_again_only_once_no_key_holds_it()
    {
        // The letter tells the keys apart and the length the rounds: round 5 has 105,000
        // characters and round 6 has 106,000. A text reused too early would show by one or the
        // other.
        static string Text(char letter, int round) => new(letter, 100_000 + round * 1000);
        var (current, previous, other) = Isolated.Run(() =>
        {
            App.Start(new(_folder.Path));
            for (var round = 0; round <= 6; round++)
            {
                // Copied before the new text is set, so record.previous is one round behind. Both
                // keys then hold the same text for a moment, and setting one must not change the
                // other. Round 0 has nothing to copy.
                if (round > 0)
                    Prefs.Copy("record", "record.previous");
                Prefs.SetText("record", Text('r', round));
                Prefs.SetText("other", Text('o', round));
                // Every other round begins a write, which goes on while the next round sets its texts; the rest
                // write at once.
                Prefs.Flush();
                // Rounds 0, 2, 4 and 6 leave a write running into what follows; rounds 1, 3 and 5
                // finish theirs before going on.
                if (round % 2 == 0)
                    Prefs.EndFrame();
                else
                    Prefs.WriteChanges();
            }
            // Round 6 only began its write, so this one makes sure that the last texts are on
            // disk.
            Prefs.WriteChanges();
            return (Prefs.GetString("record"), Prefs.GetString("record.previous"), Prefs.GetString("other"));
        });
        Assert.Equal((Text('r', 6), Text('r', 5), Text('o', 6)), (current, previous, other));
        var (values, problem) = Read();
        Assert.Null(problem);
        Assert.Equal(
            new()
            {
                ["record"] = current,
                ["record.previous"] = previous,
                ["other"] = other,
            },
            values
        );
    }

    /// <summary>A record that holds its write up until it is let go, so that texts change while the write runs.</summary>
    sealed class HeldUp(ManualResetEventSlim gate)
    {
        /// <summary>
        /// The serializer reads this property when it writes the record, and so waits here until
        /// the test opens the gate. After ten seconds it throws, so that a mistake fails the test
        /// and does not hang it.
        /// </summary>
        public int wave => gate.Wait(TimeSpan.FromSeconds(10)) ? 1 : throw new TimeoutException();
    }

    [Fact]
    public void A_write_under_way_saves_the_texts_it_began_with_whatever_is_set_meanwhile()
    {
        var (old, newer) = (new string('o', 50_000), new string('n', 50_000));
        var (onDisk, now) = Isolated.Run(() =>
        {
            using var gate = new ManualResetEventSlim();
            App.Start(new(_folder.Path));
            Prefs.SetText("record", old);
            // The same length as the other text but in capitals, so that a mix-up of the two keys
            // shows.
            Prefs.SetText("other", old.ToUpperInvariant());
            Prefs.WriteChanges();

            // The write that includes this record cannot finish until the gate is set, which keeps
            // it under way while the texts below change.
            Prefs.SetFrozen("held", new HeldUp(gate));
            Prefs.Flush();
            Prefs.EndFrame();
            Assert.True(Prefs.IsWriting);
            // Each text let go here is one that the write has yet to read.
            Prefs.Copy("record", "record.previous");
            // The old text of this key is held by nothing but the write now, so its memory must
            // not be taken for the new texts.
            Prefs.SetText("other", newer.ToUpperInvariant());
            Prefs.SetText("record", newer);
            // Takes away the last key that held the old record text, which the copy had kept until
            // now.
            Prefs.Delete("record.previous");
            Prefs.SetText("third", newer);
            gate.Set();
            // Calls EndFrame as a game loop would until the write is reported done, and sleeps
            // between so as not to spin.
            while (Prefs.IsWriting)
            {
                Thread.Sleep(1);
                Prefs.EndFrame();
            }
            // Read before the next write, so that it shows what the held write saved: the old
            // texts, and no third key, since that was set after it began.
            var values = JObject.Parse(File.ReadAllText(_folder.File(PrefsFile.FileName)))["values"]!;
            var written = (values["record"]?.ToString(), values["other"]?.ToString(), values["third"] is null);
            // Now the changes made meanwhile are saved as well; the last assertion finds the third
            // text on disk.
            Prefs.WriteChanges();
            return (written, (Prefs.GetString("record"), Prefs.GetString("other"), Prefs.Has("record.previous")));
        });
        Assert.Equal((old, old.ToUpperInvariant(), true), onDisk);
        Assert.Equal((newer, newer.ToUpperInvariant(), false), now);
        Assert.Equal(newer, Read().Values["third"]);
    }

    [Fact]
    public void A_record_is_saved_as_the_serializer_would_save_its_json()
    {
        // Has quotes, a backslash, line separators and a letter outside ASCII, where two ways of
        // escaping JSON are most likely to differ, and a fraction for the number format.
        var record = new { name = "\"quoted\" \\ back\u2028slash\u0085 é\n", wave = 3.25f };
        // An entry carries either a text or a record to be serialized, and the record's text is
        // null then. The result must look the same as if its JSON had been given as text.
        using (var file = new PrefsFile(_folder.Path))
            Assert.Null(file.WriteValues([new("gold", "7\t\"x\""), new("run", null, record), new("a", "")]));

        var saved = File.ReadAllText(_folder.File(PrefsFile.FileName));
        var values = new Dictionary<string, string>
        {
            ["gold"] = "7\t\"x\"",
            ["run"] = Json.Write(record),
            ["a"] = "",
        };
        // Taken from the file itself, as this test is about the layout and the escaping; the
        // checksum has tests of its own below.
        var checksum = JObject.Parse(saved)["checksum"]!.ToString();
        // Compares the whole text, so the order of the two properties, the indentation and the
        // order of the keys count as well.
        Assert.Equal(JsonConvert.SerializeObject(new { checksum, values }, Formatting.Indented), saved);
        Assert.Equal(values, Read().Values);
    }

    [Fact]
    public void The_checksum_is_of_each_key_and_value_in_utf8_in_key_order_as_earlier_saves_have_it()
    {
        // Long enough to be hashed in pieces, and with pairs of surrogates across their ends.
        var wide = string.Concat(Enumerable.Repeat("😀é", 2000));
        // Given with run first, while the hash below has gold first: the checksum goes by the
        // order of the keys and not by the order given.
        using (var file = new PrefsFile(_folder.Path))
            Assert.Null(file.WriteValues([new("run", null, wide), new("gold", "7")]));

        var saved = JObject.Parse(File.ReadAllText(_folder.File(PrefsFile.FileName)));
        // A zero character closes each key and each value, so that a boundary between them cannot
        // shift without changing the hash. A record is hashed as its JSON, quotes included.
        var hashed = Encoding.UTF8.GetBytes($"gold\u00007\u0000run\u0000{Json.Write(wide)}\u0000");
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(hashed)), saved["checksum"]!.ToString());
        Assert.Equal(Json.Write(wide), Read().Values["run"]);
    }

    /// <summary>
    /// A lead of 1023 makes the surrogate the 1024th character, and one of 2047 puts the halves of
    /// a pair on either side of the 2048th. The other cases have an empty text, and a lone half
    /// with and without text after it.
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1023, "\uD83D", "after")]
    [InlineData(1023, "\uD83D", "")]
    [InlineData(2047, "\uD83D\uDE00", "")]
    public void Text_hashed_in_pieces_gives_the_checksum_of_the_whole(int lead, string middle, string after)
    {
        // A lone surrogate becomes a replacement character, however the text is cut.
        var text = new string('a', lead) + middle + after;
        using (var file = new PrefsFile(_folder.Path))
            Assert.Null(file.WriteValues([new("key", text)]));

        var saved = JObject.Parse(File.ReadAllText(_folder.File(PrefsFile.FileName)));
        // Encodes the whole text at once, which gives the bytes that the hashing in pieces has to
        // match.
        var hashed = Encoding.UTF8.GetBytes($"key\u0000{text}\u0000");
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(hashed)), saved["checksum"]!.ToString());
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        // Held until the test ends, so the start below meets a lock that is in use.
        using var first = new PrefsFile(_folder.Path);
        var refusal = Isolated.Run(() => Assert.Throws<StorageException>(() => App.Start(new(_folder.Path))).Message);
        Assert.Contains("already running", refusal);
    }

    /// <summary>A record that cannot be written until it is mended.</summary>
    sealed class Unwritable
    {
        /// <summary>
        /// Static, so that the test can mend the record without keeping hold of the instance it
        /// handed over.
        /// </summary>
        public static bool IsBroken = true;

        /// <summary>
        /// Throws when the serializer reads it, so the failure comes while the record is being
        /// written and not when it is set.
        /// </summary>
        public int wave => IsBroken ? throw new InvalidOperationException("no wave") : 3;
    }

    [Theory]
    [InlineData("a folder where the write goes")]
    [InlineData("a record that cannot be written")]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again(string fault)
    {
        Save(1);
        Isolated.Run(() =>
        {
            Isolated.ExpectError("could not be saved");
            App.Start(new(_folder.Path));
            // Made after App.Start, so that it stands in the way of the write itself. In the other
            // case there is no folder, and null picks the record that cannot be written.
            var obstacle =
                fault == "a folder where the write goes" ? Directory.CreateDirectory(_folder.File("save.tmp")) : null;
            if (obstacle is null)
                Prefs.SetFrozen("run", new Unwritable());
            Prefs.SetInt("gold", 2);
            Prefs.WriteChanges();
            // The old save is still in place and whole, though the write of 2 has failed.
            Assert.Contains("\"1\"", File.ReadAllText(_folder.File(PrefsFile.FileName)));
            Assert.True(Prefs.IsWriteFailing);

            obstacle?.Delete();
            // Has no effect in the folder case, so both faults can be mended by the same two
            // lines.
            Unwritable.IsBroken = false;
            // Only frames are run and no write is asked for, so it is the game's own loop that
            // tries again and clears the problem.
            while (Prefs.Problem is not null)
                Frames.Run();
        });
        Assert.Equal("2", Read().Values["gold"]);
    }

    [Fact]
    public void A_process_killed_while_writing_leaves_a_whole_save()
    {
        // Later rounds start from the save that the killed writer before them left, so each also
        // shows that such a save can be carried on from.
        for (var round = 1; round <= 5; round++)
        {
            using var writer = Isolated.Start(() =>
            {
                App.Start(new(_folder.Path));
                // Goes on from the gold already saved, so the numbers rise from round to round.
                for (var i = Prefs.GetInt("gold") + 1; i < int.MaxValue; i++)
                {
                    Prefs.SetInt("gold", i);
                    // Half a million characters make the write long enough to be hit by the kill.
                    // The number at the end ties this value to gold, so a mixture of two saves
                    // would show.
                    Prefs.SetString("padding", new string('x', 500_000) + i);
                    Prefs.WriteChanges();
                    // Printed only after the write has returned, so a number that the test has
                    // read is one that must be on disk.
                    Console.WriteLine(i);
                }
            });
            var confirmed = int.Parse(writer.StandardOutput.ReadLine()!);
            // Waits 3 to 15 milliseconds, a little longer each round, so that the kills fall at
            // different points of a write.
            Thread.Sleep(round * 3);
            writer.Kill();
            // The writer must be gone before the folder is read, since its lock would keep the
            // reader out.
            writer.WaitForExit();

            var (values, problem) = Read();
            Assert.Null(problem);
            // More writes may have finished between the line that was read and the kill, so the
            // save can be ahead of the confirmed number but not behind it.
            Assert.True(int.Parse(values["gold"]) >= confirmed);
            Assert.EndsWith("x" + values["gold"], values["padding"]);
        }
    }
}
