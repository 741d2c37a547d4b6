/*
 * Runs the authoring command in-process on temporary files and checks its exit code together with
 * what it leaves on disk. Shipped content is the reference: settings are copied into a TempFolder
 * before an import, and wave tables are compared with the chapter data loaded from the game. The
 * first two tests skip the command and check the validation rules directly. Test bodies that touch
 * settings or files go through Isolated.Run, and expected failures must be declared there with
 * ExpectError or AllowError.
 */
namespace Tarnwick.Game.Tests.Debug;

public sealed class AuthoringTests
{
    /// <summary>
    /// Has to be a constant because InlineData below builds sheets from it, and ends in a line
    /// break so that rows can be appended directly.
    /// </summary>
    const string Header = "Type,Data,Platform,Value\r\n";

    /// <summary>
    /// Builds a new command for each call and returns its exit code, which the tests expect to be 0
    /// on success and 1 on refusal.
    /// </summary>
    static int Author(params string[] arguments) => new AuthorCommand().Create().Parse(arguments).Invoke();

    /// <summary>
    /// Gives an import its own copy to overwrite. The text is the shipped asset unchanged, so a
    /// test can later compare the file with the asset to prove that nothing was written.
    /// </summary>
    static string CopySettings(TempFolder folder)
    {
        folder.Write("settings.json", Content.ReadText(VeskaFrameworkSettings.AssetPath));
        return folder.File("settings.json");
    }

    [Fact]
    public void The_shipped_settings_are_valid_and_gaps_are_listed_by_type() =>
        Isolated.Run(() =>
        {
            var settings = VeskaFrameworkSettings.Load();
            Assert.True(settings.Validate());

            // Null and empty text are reported in different words depending on the field: this one
            // "is null", the next "is empty or null". The GameKey has a null first value, and its
            // second value does not save it from being listed.
            settings.AppEventsAppId = null;
            settings.AppleStoreId = "";
            settings.DesignAnalyticsKeys = settings.DesignAnalyticsKeys with { GameKey = new(null, "android only") };
            // Problems are grouped under the type that holds them, not in the order they were
            // made: the GameKey is spoiled last but is listed first.
            Isolated.ExpectError(
                """
                VeskaFrameworkSettings is invalid! Please check
                --DesignAnalyticsKeys
                ----The GameKey is empty or null.
                --VeskaFrameworkSettings
                ----The AppEventsAppId is null.
                ----The AppleStoreId is empty or null.
                --Object Validation
                ----Object is null.
                """
            );
            Assert.False(settings.Validate());
        });

    /// <summary>
    /// Both bounds are inclusive, so 10 passes while 11 fails. Zero lies between -1 and 10 but
    /// still needs CanBeZero. 5L is in range and fails because a boxed long is not an int.
    /// </summary>
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(11, false, false)]
    [InlineData(-2, false, false)]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(5L, false, false)]
    public void A_required_number_is_an_int_within_its_bounds(object value, bool canBeZero, bool valid) =>
        Assert.Equal(
            valid,
            new VeskaRequiredIntAttribute
            {
                Min = -1,
                Max = 10,
                CanBeZero = canBeZero,
            }.IsValid(value)
        );

    [Fact]
    public void A_key_sheet_changes_what_it_names_and_keeps_authored_levels_by_position() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            var file = CopySettings(folder);
            // Each row probes one parsing rule: padding around a value, a repeated unit, a blank
            // line, a platform in lower case, a surplus fifth column, and a second platform for an
            // event that already exists.
            string[] rows =
            [
                "mediationSdk,SDK Key,All, sdk ",
                "mediationSdk,Banner unit,Android,first",
                "mediationSdk,Banner unit,Android,second",
                "",
                "designAnalytics,Game Key,android,lower case",
                .. Enumerable.Range(0, 5).Select(i => $"attribution,veskaevent_{i},iOS, id{i},ignored"),
                "attribution,veskaevent_0,Android,droid",
            ];
            folder.Write("keys.csv", Header + string.Join("\r\n", rows) + "\r\n");

            Assert.Equal(0, Author("import-keys", folder.File("keys.csv"), "--settings", file));

            var saved = new SettingsFile(file).Settings;
            var (banner, events) = (
                saved.MediationSdkAdUnitsTest!.BannerAdUnit,
                saved.AttributionKeys.ReachLevelEvents!
            );
            Assert.Equal("sdk", saved.MediationSdkKey);
            // The first of two rows for the same unit and platform wins, and an Android row leaves
            // the common value null.
            Assert.Equal((null, "first"), (banner.Value, banner.GetValue(StorePlatform.Android)));
            // Platform names are case-sensitive: "android" is not taken as Android, so the text
            // lands in the common value.
            Assert.Equal("lower case", saved.DesignAnalyticsKeys.GameKey!.Value);
            // The sheet has no level column, so these levels do not come from it. Five iOS rows
            // make five events, the fifth with level 0, and the later Android row joins event 0
            // instead of adding a sixth.
            Assert.Equal([1, 3, 5, 10, 0], events.Select(reached => reached.LevelIndex));
            // The iOS id keeps its leading space, unlike the SDK key above, which is trimmed.
            Assert.Equal(
                (" id0", "droid"),
                (events[0].EventId.Value, events[0].EventId.GetValue(StorePlatform.Android))
            );
            Assert.Empty(saved.AttributionKeys.ReachDayEvents!);
            Assert.Null(saved.AdsApplicationIdentifier!.Value);
            Assert.Equal("local-app-events", saved.AppEventsAppId);
        });

    /// <summary>
    /// The null case writes no sheet at all. The last case has a good row before a short one, so
    /// the import must check the whole sheet before it changes any setting.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Header)]
    [InlineData("Type,Data\na,b")]
    [InlineData(Header + "appEvents,App Id,All,new\nappEvents,Client Token")]
    public void A_bad_sheet_is_named_and_changes_nothing(string? sheet) =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            using var errors = new StringWriter();
            var file = CopySettings(folder);
            if (sheet is not null)
                folder.Write("keys.csv", sheet);
            Isolated.AllowError("Csv parse result is empty!");
            // Must come before the command runs, since the file name is looked for in what it
            // writes to the error stream.
            Console.SetError(errors);

            Assert.Equal(1, Author("import-keys", folder.File("keys.csv"), "--settings", file));
            Assert.Contains("keys.csv", errors.ToString());
            Assert.Equal(Content.ReadText(VeskaFrameworkSettings.AssetPath), File.ReadAllText(file));
        });

    [Fact]
    public void A_text_becomes_one_record_and_keeps_its_commas() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            var (list, output) = (folder.File("list.csv"), folder.File("out.txt"));
            // The list does not exist yet, so the command must fail without leaving an output file
            // behind.
            Assert.Equal(1, Author("localization", list, "--out", output));
            Assert.False(File.Exists(output));

            // The line without a comma is dropped, and the other is split at its first comma only:
            // the id is ui_hi and the text "Well, hello".
            folder.Write("list.csv", "no comma\r\nui_hi,Well, hello\r\n");
            Assert.Equal(0, Author("localization", list, "--out", output));
            var lines = File.ReadAllLines(output);
            Assert.Equal(
                (49, "    - recordID: ui_hi", "        text: \"Well, hello\""),
                (lines.Length, lines[0], lines[7])
            );
        });

    [Fact]
    public void A_written_wave_table_reads_back_as_the_waves_that_are_played() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            // Each chapter is turned into text before the command runs. Comparing text covers the
            // whole content without relying on equality between wave objects.
            var played = GameSettings
                .Load()
                .chapterData.Select(chapter => Json.Write(chapter.chapterWaveData))
                .ToList();
            Assert.Equal(0, Author("waves", folder.Path));
            // The index starts at 0 and file names at 1, so chapter 0 is read from Chapter1.json.
            foreach (var (index, waves) in played.Index())
            {
                var table = Json.Parse(File.ReadAllText(folder.File($"Chapter{index + 1}.json")));
                Assert.Equal(waves, Json.Write(table.ToObject<ChapterWaveData[]>(Json.Authored)));
            }
        });
}
