/*
 * Checks how SaveFile loads, writes and protects the save in one data folder, working on real
 * files. Typically a test puts a file, folder, link or pipe in place, calls Load or Save, then
 * compares the returned record, the bytes on disk and the log. xUnit makes a new instance for each
 * test case, so cases share no directory, log or clock, and Dispose cleans up the directory. A
 * further NewSaveFile on the same folder acts as a later run, which has the disk to go by and not
 * what an earlier SaveFile remembered.
 */
namespace Sproutwerk.Tests.Save;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these wait for any
/// others under the same collection name.
/// </summary>
[Collection(FullDeviceCollection.Name)]
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The digits are the start time of the clock below, 2024-03-05 06:07:08, run together; change
    /// one and the other must follow.
    /// </summary>
    private const string KeptAsideName = "savedGame.gd.corrupt-20240305060708";

    private readonly TemporaryDirectory directory = new();
    private readonly MemoryLog log = new();
    private readonly VirtualClock clock = new(new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc));
    /// <summary>
    /// Its values differ from those of a fresh record, so a load that fell back to a new Saving
    /// cannot pass for a successful one.
    /// </summary>
    private readonly Saving sample = SavingSamples.WithDistinctValues(new DateTime(2024, 3, 4, 22, 0, 0, DateTimeKind.Utc));

    public void Dispose() => directory.Dispose();

    private string SavePath => directory.File("savedGame.gd");

    private SaveFile NewSaveFile() => new(directory.Path, log, clock);

    [Fact]
    public void Without_a_save_a_fresh_record_loads_and_nothing_is_logged()
    {
        var loaded = NewSaveFile().Load();

        SavingSamples.AssertSameFields(new Saving(), loaded);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_saved_record_loads_back_and_no_temporary_file_stays()
    {
        Assert.True(NewSaveFile().Save(sample));

        var loaded = NewSaveFile().Load();

        SavingSamples.AssertSameFields(sample, loaded);
        // The exact list of names, not just a check that the save exists, is what proves that no
        // temporary file is left.
        Assert.Equal(["savedGame.gd"], directory.FileNames);
        Assert.Empty(log.Entries);
    }

    public static TheoryData<string, byte[]> UnreadableSaves
    {
        get
        {
            var valid = SavingSamples.Bytes(new Saving());
            // Works on a copy so that the "cut short" case still starts from whole bytes. "Potato"
            // is six bytes long like "Saving", so the stored length and all later positions stay
            // right and only the class name is wrong.
            var otherClass = valid.ToArray();
            "Potato"u8.CopyTo(otherClass.AsSpan(valid.AsSpan().IndexOf("Saving"u8)));
            return new()
            {
                { "empty", [] },
                { "cut short", valid[..^1] },
                { "another class", otherClass },
                { "not a save at all", "{ \"w1Cash\": 50 }"u8.ToArray() },
            };
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_kept_aside_intact_and_a_fresh_record_loads(string kind, byte[] contents)
    {
        File.WriteAllBytes(SavePath, contents);

        var loaded = NewSaveFile().Load();

        SavingSamples.AssertSameFields(new Saving(), loaded);
        Assert.False(File.Exists(SavePath), kind);
        // Moving the file must not alter it: the bytes under the new name are compared with those
        // the test wrote.
        Assert.Equal(contents, File.ReadAllBytes(directory.File(KeptAsideName)));
        Assert.True(log.Contains(LogLevel.Info, "A SerializationException occurred. Is the save file empty?"));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(directory.File(KeptAsideName)));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to a device")]
    public async Task A_save_that_is_not_a_regular_file_is_never_opened_but_kept_aside_and_a_fresh_record_loads(string kind)
    {
        // Named pipes and /dev/zero need a Unix-like system; anywhere but on Linux the test ends
        // here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        if (kind == "a named pipe") SpecialFiles.MakeNamedPipe(SavePath);
        else File.CreateSymbolicLink(SavePath, "/dev/zero");

        // Opening a pipe to read blocks until somebody opens it to write, and /dev/zero never
        // ends. The load therefore runs as a task of its own, and ten seconds without a result
        // count as failure instead of hanging the test run.
        var loading = Task.Run(() => NewSaveFile().Load());
        if (await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(10))) != loading)
        {
            using (new FileStream(SavePath, FileMode.Open, FileAccess.Write)) { /* lets the waiting reader go */ }
            Assert.Fail("loading opened the named pipe and waited for a writer");
        }

        SavingSamples.AssertSameFields(new Saving(), await loading);
        // The pipe or link itself was renamed, so its new name is the one entry left in the
        // folder.
        Assert.Equal([KeptAsideName], directory.FileNames);
        Assert.True(File.Exists("/dev/zero"));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(KeptAsideName));
    }

    [Fact]
    public void A_save_that_is_a_link_is_written_through_it_to_its_target_and_the_link_stays()
    {
        if (OperatingSystem.IsWindows()) return;
        using var synced = new TemporaryDirectory();
        var target = synced.File("sproutwerk.gd");
        // The target does not exist yet. The first save below must create it through the dangling
        // link, the second must replace an existing file.
        File.CreateSymbolicLink(SavePath, target);

        Assert.True(NewSaveFile().Save(new Saving()));
        Assert.True(NewSaveFile().Save(sample));

        // Renaming a temporary file onto the link would leave a regular file here, and LinkTarget
        // would be null.
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        Assert.Equal(["savedGame.gd"], directory.FileNames);
        Assert.Equal(["sproutwerk.gd"], synced.FileNames);
        SavingSamples.AssertSameFields(sample, NewSaveFile().Load());
    }

    [Fact]
    public void An_unreadable_save_behind_a_link_is_kept_aside_beside_its_target_and_the_next_save_goes_through_the_link()
    {
        if (OperatingSystem.IsWindows()) return;
        using var synced = new TemporaryDirectory();
        var target = synced.File("sproutwerk.gd");
        File.WriteAllBytes(target, [1, 2, 3]);
        File.CreateSymbolicLink(SavePath, target);
        // One SaveFile does both the load and the save, so the save also has to work after that
        // object has met an unreadable file.
        var saveFile = NewSaveFile();

        SavingSamples.AssertSameFields(new Saving(), saveFile.Load());
        Assert.True(saveFile.Save(sample));

        // The name kept aside comes from the target's name and lies in the target's folder, not
        // beside the link.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(synced.File("sproutwerk.gd.corrupt-20240305060708")));
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        SavingSamples.AssertSameFields(sample, NewSaveFile().Load());
    }

    [Fact]
    public void A_complete_save_with_extra_bytes_loads_and_the_original_is_kept_aside_before_a_save_replaces_it()
    {
        byte[] original = [.. SavingSamples.Bytes(sample), 0xDE, 0xAD];
        File.WriteAllBytes(SavePath, original);
        var saveFile = NewSaveFile();

        var loaded = saveFile.Load();

        SavingSamples.AssertSameFields(sample, loaded);
        // Unlike an unreadable save, this one stays in place and is copied: after loading, the
        // same bytes exist under both names.
        Assert.Equal(original, File.ReadAllBytes(SavePath));
        Assert.Equal(original, File.ReadAllBytes(directory.File(KeptAsideName)));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("2 extra bytes") && entry.Message.Contains(KeptAsideName));
        Assert.True(saveFile.Save(loaded));
        Assert.Equal(SavingSamples.Bytes(sample), File.ReadAllBytes(SavePath));
        Assert.Equal(original, File.ReadAllBytes(directory.File(KeptAsideName)));
    }

    [Fact]
    public void Two_unreadable_saves_in_the_same_second_are_both_kept()
    {
        // The clock is not advanced between the loads, so both files ask for the same time in
        // their names; the second gets "-1" added instead of replacing the first.
        File.WriteAllBytes(SavePath, [1]);
        NewSaveFile().Load();
        File.WriteAllBytes(SavePath, [2]);
        NewSaveFile().Load();

        Assert.Equal([1], File.ReadAllBytes(directory.File(KeptAsideName)));
        Assert.Equal([2], File.ReadAllBytes(directory.File(KeptAsideName + "-1")));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_save_and_reports_it()
    {
        var saveFile = NewSaveFile();
        saveFile.Save(sample);
        var previous = File.ReadAllBytes(SavePath);
        // A folder at the temporary file's path stops that file from being created, and the file
        // inside it keeps a plain, non-recursive delete from clearing the way.
        var blocker = Directory.CreateDirectory(directory.File("savedGame.gd.tmp"));
        File.WriteAllText(Path.Combine(blocker.FullName, "in the way"), "");

        var saved = saveFile.Save(new Saving());

        Assert.False(saved);
        Assert.Equal(previous, File.ReadAllBytes(SavePath));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains(SavePath));
        SavingSamples.AssertSameFields(sample, NewSaveFile().Load());
    }

    [Fact]
    public void Failing_saves_log_one_error_then_at_most_one_a_minute_with_a_count_and_a_success_starts_afresh()
    {
        var saveFile = NewSaveFile();
        var blocker = Directory.CreateDirectory(directory.File("savedGame.gd.tmp"));
        File.WriteAllText(Path.Combine(blocker.FullName, "in the way"), "");
        // Reads the log anew at each call, so the counts below include errors logged since the
        // last one.
        List<string> Errors() => log.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();

        // Saves fail at 0, 10, 20, 30 and 40 seconds, and only the first is logged. The clock then
        // stands at 50, and 15 more seconds bring it to 65, over a minute after that error. The
        // sixth failure is logged and counts the 4 silent ones, neither the first nor itself.
        for (var i = 0; i < 5; i++)
        {
            Assert.False(saveFile.Save(sample));
            clock.Advance(TimeSpan.FromSeconds(10));
        }
        Assert.Single(Errors());
        clock.Advance(TimeSpan.FromSeconds(15));
        Assert.False(saveFile.Save(sample));
        Assert.Equal(2, Errors().Count);
        Assert.Contains("4 more failed saves", Errors()[1]);

        blocker.Delete(recursive: true);
        Assert.True(saveFile.Save(sample));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Info && entry.Message.Contains("saved again"));
        Directory.CreateDirectory(directory.File("savedGame.gd.tmp"));
        File.WriteAllText(directory.File("savedGame.gd.tmp/in the way"), "");
        // No time has passed since the second error, so this third one is logged only because the
        // successful save ended the earlier run of failures.
        Assert.False(saveFile.Save(sample));
        Assert.Equal(3, Errors().Count);
    }

    [Theory]
    [InlineData("a full disk", "disk full")]
    [InlineData("a folder at the save path", "the save path is a folder")]
    [InlineData("a data folder nobody may write in", "no permission")]
    [InlineData("a vanished data folder", "the data folder is gone")]
    public void A_failed_save_tells_why_in_a_few_words_until_a_save_works_again(string obstacle, string problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        var saveFile = NewSaveFile();
        Assert.Null(saveFile.Problem);
        // The chosen arm sets up its obstacle at once and yields the action that removes it.
        // Writing to /dev/full fails as on a disk with no space left, so the first case needs no
        // full disk.
        Action clear = obstacle switch
        {
            "a full disk" => Block(() => File.CreateSymbolicLink(directory.File("savedGame.gd.tmp"), "/dev/full"), () => File.Delete(directory.File("savedGame.gd.tmp"))),
            "a folder at the save path" => Block(() => Directory.CreateDirectory(SavePath), () => Directory.Delete(SavePath)),
            "a data folder nobody may write in" => Block(() => SpecialFiles.SetImmutable(directory.Path, true), () => SpecialFiles.SetImmutable(directory.Path, false)),
            _ => Block(() => Directory.Delete(directory.Path), () => Directory.CreateDirectory(directory.Path)),
        };
        try
        {
            Assert.False(saveFile.Save(sample));
            Assert.Equal(problem, saveFile.Problem);
        }
        finally
        {
            // Runs even when an assertion fails, since an immutable folder could not be deleted
            // during clean-up.
            clear();
        }

        // The same SaveFile must recover by itself once the obstacle is gone, and the success must
        // clear Problem.
        Assert.True(saveFile.Save(sample));
        Assert.Null(saveFile.Problem);
    }

    /// <summary>
    /// Runs the first action immediately and returns the second without running it, so a switch arm
    /// can hold an obstacle together with its undoing.
    /// </summary>
    private static Action Block(Action block, Action clear)
    {
        block();
        return clear;
    }

    [Fact]
    public void Saving_into_a_vanished_data_directory_fails_without_throwing()
    {
        var saveFile = NewSaveFile();
        Directory.Delete(directory.Path, recursive: true);

        Assert.False(saveFile.Save(sample));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains(SavePath));
    }

    /// <summary>Needs Linux and chattr: an immutable file can be read but not renamed, even by root.</summary>
    [Fact]
    public void An_unreadable_save_that_cannot_be_moved_aside_is_never_overwritten()
    {
        byte[] contents = [1, 2, 3];
        File.WriteAllBytes(SavePath, contents);
        var saveFile = NewSaveFile();
        SpecialFiles.SetImmutable(SavePath, true);
        try
        {
            var loaded = saveFile.Load();
            // With the file writable again, the file system would allow the save. The refusal
            // below must therefore come from what this SaveFile remembers of the failed move.
            SpecialFiles.SetImmutable(SavePath, false);
            var saved = saveFile.Save(sample);

            SavingSamples.AssertSameFields(new Saving(), loaded);
            Assert.False(saved);
            Assert.Equal(contents, File.ReadAllBytes(SavePath));
            Assert.Equal(2, log.Entries.Count(entry => entry.Level == LogLevel.Error));
        }
        finally
        {
            // Repeated here for the case that Load throws before the flag is cleared above; the
            // file could not be deleted otherwise.
            SpecialFiles.SetImmutable(SavePath, false);
        }
    }
}
