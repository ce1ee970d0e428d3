/*
 * Checks the backups of a SaveFile in a temporary folder, on a virtual clock that the tests
 * advance. Keep copies the current save under a name made from the UTC time and then removes what
 * the retention rule no longer covers; List gives the copies newest first and marks those that do
 * not read as a save. Keep needs an existing save, so tests write one before they expect a backup.
 */
namespace Sproutwerk.Tests.Save;

/// <summary>The copies of the save in backups/: when they are taken, which are kept, and what they hold.</summary>
public class SaveBackupsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);
    private readonly TemporaryDirectory data = new();
    private readonly VirtualClock clock = new(Start, TimeSpan.FromHours(2));
    private readonly SaveFile save;

    public SaveBackupsTests() => save = new SaveFile(data.Path, new MemoryLog(), clock);

    public void Dispose() => data.Dispose();

    private string[] BackupNames => Directory.Exists(save.Backups.Folder)
        ? Directory.EnumerateFiles(save.Backups.Folder).Select(static p => Path.GetFileName(p)).Order().ToArray()
        : [];

    private void SaveWithCash(long cash)
    {
        var record = new Saving { w1Cash = cash };
        Assert.True(save.Save(record));
    }

    [Fact]
    public void The_newest_ten_and_the_newest_of_each_of_the_last_seven_days_are_kept()
    {
        SaveWithCash(1);
        // Three backups a day for ten days, the last of each day at 21:00 local time (19:00 UTC).
        for (var day = 9; day >= 0; day--)
        {
            foreach (var hour in new[] { 13, 16, 19 })
            {
                // The first step goes back almost nine days and the later ones go forward, so the
                // backups are made oldest first.
                clock.Advance(Start.AddDays(-day).Date.AddHours(hour) - clock.UtcNow);
                Assert.True(save.Backups.Keep(out _));
            }
        }

        var kept = save.Backups.List().Select(b => b.TakenUtc).ToList();

        // Index i goes back one day for every three and three hours within a day: i = 4 is
        // yesterday at 16:00, i = 9 is 19:00 three days ago. Union merges the four evenings that
        // both rules name, so 10 + 3 = 13 of the 30 remain.
        var newestTen = Enumerable.Range(0, 10).Select(i => Start.Date.AddHours(19).AddDays(-(i / 3)).AddHours(-3 * (i % 3))).ToList();
        var dailyNewest = Enumerable.Range(0, 7).Select(d => Start.Date.AddDays(-d).AddHours(19));
        Assert.Equal(newestTen.Union(dailyNewest).OrderDescending(), kept);
    }

    [Fact]
    public void A_broken_backup_is_listed_as_broken_and_other_files_in_the_folder_are_left_alone()
    {
        SaveWithCash(77);
        Assert.True(save.Backups.Keep(out _));
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(save.Backups.Keep(out _));
        var newest = save.Backups.List()[0];
        File.WriteAllBytes(newest.Path, [1, 2, 3]);
        File.WriteAllText(Path.Combine(save.Backups.Folder, "notes.txt"), "mine");

        var listed = save.Backups.List();

        // The damaged copy keeps its place as the newest, and notes.txt does not appear in the
        // list at all.
        Assert.Equal([true, false], listed.Select(b => b.IsBroken));
        Assert.Equal(77, listed[1].Summary!.Cash);
        Assert.Contains("notes.txt", BackupNames);
    }

    /// <summary>
    /// The refused stamps include 29 February outside a leap year, month 13, hour 24, minute 60 and
    /// year 0. The misplaced dash and the plus sign keep the right length, so length alone cannot
    /// decide, and a number parser that allows signs would let the plus through.
    /// </summary>
    [Theory]
    [InlineData("20261223-120000", "2026-12-23T12:00:00")]
    [InlineData("20240229-235959", "2024-02-29T23:59:59")]
    [InlineData("00010101-000000", "0001-01-01T00:00:00")]
    [InlineData("20250229-120000", null)]
    [InlineData("20261323-120000", null)]
    [InlineData("20261223-240000", null)]
    [InlineData("20261223-126000", null)]
    [InlineData("00001223-120000", null)]
    [InlineData("20261223 120000", null)]
    [InlineData("2026122-3120000", null)]
    [InlineData("+0261223-120000", null)]
    [InlineData("20261223-12000", null)]
    [InlineData("", null)]
    public void A_backup_name_s_stamp_is_a_real_moment_in_its_one_form_or_no_backup(string stamp, string? utc)
    {
        var read = SaveBackups.TryReadStamp(stamp, out var taken);

        Assert.Equal(utc != null, read);
        // DateTime equality ignores the kind, so the kind is compared separately.
        if (utc != null) Assert.Equal((DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc), (taken, taken.Kind));
    }

    [Fact]
    public void Two_backups_in_one_second_are_both_kept_and_no_save_means_no_backup()
    {
        // Nothing has been saved yet, so there is nothing to copy.
        Assert.False(save.Backups.Keep(out _));
        SaveWithCash(5);

        Assert.True(save.Backups.Keep(out _));
        Assert.True(save.Backups.Keep(out _));

        // The clock stands still between the two calls, so the second name gets a -2 to stay
        // distinct.
        Assert.Equal(["savedGame-20261223-120000-2.gd", "savedGame-20261223-120000.gd"], BackupNames);
        Assert.Equal(2, save.Backups.List().Count);
    }

    /// <summary>
    /// In the rows with an offset the local time falls off the calendar: 12:00 on its last day plus
    /// 14 hours, or 10:00 on its first day less 14, is no date that DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("savedGame-99991231-235959-10000000.gd", 0)]
    [InlineData("savedGame-99991231-235959.gd", 2)]
    [InlineData("savedGame-99991231-120000.gd", 14)]
    [InlineData("savedGame-00010101-000000.gd", -5)]
    [InlineData("savedGame-00010101-100000.gd", -14)]
    public void A_name_with_a_time_at_the_ends_of_the_calendar_is_some_other_file_and_never_stops_a_backup(string name, int localHours)
    {
        var zoned = new SaveFile(data.Path, new MemoryLog(), new VirtualClock(Start, TimeSpan.FromHours(localHours)));
        Assert.True(zoned.Save(new Saving { w1Cash = 3 }));
        Directory.CreateDirectory(zoned.Backups.Folder);
        var other = Path.Combine(zoned.Backups.Folder, name);
        // The content is a good save, so only the name can rule this file out.
        File.Copy(zoned.Path, other);

        Assert.True(zoned.Backups.Keep(out _));

        Assert.Equal([Start], zoned.Backups.List().Select(b => b.TakenUtc));
        // A name from the year 9999 would put the newest backup far into the future if it counted
        // here.
        Assert.Equal(Start, zoned.Backups.NewestTakenUtc);
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void Copies_that_read_as_no_save_never_push_good_ones_out_and_empty_ones_are_removed()
    {
        SaveWithCash(8);
        for (var i = 0; i < 5; i++)
        {
            Assert.True(save.Backups.Keep(out _));
            clock.Advance(TimeSpan.FromMinutes(1));
        }
        // Newer than every good copy: what a full disk left behind in earlier days, and two damaged copies.
        for (var i = 0; i < 12; i++) File.WriteAllBytes(Path.Combine(save.Backups.Folder, $"savedGame-20261224-1000{i:00}.gd"), []);
        File.WriteAllText(Path.Combine(save.Backups.Folder, "savedGame-20261224-110000.gd"), "damaged");
        File.WriteAllText(Path.Combine(save.Backups.Folder, "savedGame-20261224-110001.gd"), "damaged");

        // The 14 planted files are all later than the real copies; counted among the newest ten,
        // they would leave those no place there. The five earlier copies and this one make the six
        // good ones.
        Assert.True(save.Backups.Keep(out _));

        var listed = save.Backups.List();
        Assert.Equal(6, listed.Count(b => !b.IsBroken));
        Assert.Equal(2, listed.Count(b => b.IsBroken));
        Assert.Equal(8, listed.Count);
    }

    [Fact]
    public void A_copy_cut_short_by_a_full_disk_is_removed_and_the_next_one_works_once_there_is_room()
    {
        using var disk = new SmallVolume();
        var onDisk = new SaveFile(disk.Path, new MemoryLog(), clock);
        Assert.True(onDisk.Save(new Saving { w1Cash = 9 }));
        // Made while there is room, so that the failure comes from writing the copy and not from
        // creating the folder.
        Directory.CreateDirectory(onDisk.Backups.Folder);
        disk.Fill();

        for (var i = 0; i < 3; i++)
        {
            Assert.False(onDisk.Backups.Keep(out var problem));
            Assert.Equal(SaveProblem.DiskFull, problem);
            // Each try gets a new second and so a new name; a partial file left by any of them
            // would show in the folder afterwards.
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(onDisk.Backups.Folder));
        disk.Free();
        Assert.True(onDisk.Backups.Keep(out _));
        Assert.Equal(9, Assert.Single(onDisk.Backups.List()).Summary!.Cash);
    }
}
