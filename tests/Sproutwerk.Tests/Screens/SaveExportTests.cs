/*
 * Runs SaveExport against awkward folders and checks both the message it reports and what is left
 * on the disk. Export starts the copy and steps the host until the message callback has answered,
 * so the tests can treat it as a plain call.
 */
namespace Sproutwerk.Tests.Screens;

/// <summary>Export into folders that fight back: a full disk, a name already taken by a folder.</summary>
public class SaveExportTests : IDisposable
{
    private readonly HeadlessHost host = Runs.AsSaved(frames: 0);

    public void Dispose() => host.Dispose();

    private string Export(string folder)
    {
        string? message = null;
        SaveExport.Start(new Saving { w1Cash = 12 }, folder, host.Scene, m => message = m);
        // Real time and game frames both have to pass before the answer comes. The limit of 1000
        // rounds, at least 5 s, turns a missing answer into a failure instead of a hang.
        for (var frame = 0; frame < 1000 && message == null; frame++)
        {
            Thread.Sleep(5);
            host.Step();
        }
        return message ?? throw new TimeoutException("the export never answered");
    }

    /// <summary>
    /// Sorted, because the file system promises no order.
    /// </summary>
    private static string[] Names(string folder) => Directory.EnumerateFileSystemEntries(folder).Select(static p => Path.GetFileName(p)).Order().ToArray();

    [Fact]
    public void On_a_full_disk_the_export_says_why_and_leaves_no_file_behind()
    {
        using var disk = new SmallVolume();
        disk.Fill();

        var message = Export(disk.Path);

        // Only the start is compared, as the reason after it comes from the system.
        Assert.StartsWith($"Could not save a copy in {disk.Path}: ", message);
        Assert.Equal(["filler"], Names(disk.Path));
    }

    [Fact]
    public void A_folder_named_like_today_s_export_is_passed_over_for_the_next_free_name()
    {
        using var folder = new TemporaryDirectory();
        Directory.CreateDirectory(folder.File("Sproutwerk-save-2026-12-23.gd"));

        var message = Export(folder.Path);

        Assert.Equal("Saved a copy to " + folder.File("Sproutwerk-save-2026-12-23-2.gd"), message);
        Assert.Equal(12, SaveRecordReader.Read(File.ReadAllBytes(folder.File("Sproutwerk-save-2026-12-23-2.gd"))).w1Cash);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_told_not_left_at_saving_a_copy()
    {
        using var folder = new TemporaryDirectory();
        // A file holds the very path of the folder, so creating the folder must fail.
        File.WriteAllText(folder.File("exports"), "a file where the folder belongs");

        Assert.StartsWith($"Could not save a copy in {folder.File("exports")}: ", Export(folder.File("exports")));
    }
}
