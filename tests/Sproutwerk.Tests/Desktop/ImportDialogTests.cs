/*
 * Drops files on a headless game and follows the import dialog to its three ends: the game
 * replaced, the replacement stopped because no backup could be made, and the file refused. Start
 * begins a game with 777 cash, and Drop plays a one-line script into the running session. The
 * tests then read the dialog's texts and buttons from the scene. The cash in the running game, and
 * the backups or the save on disk, tell which game survived.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>A save file dropped on the window: the dialog, and replacing the game from it.</summary>
public class ImportDialogTests : HeadlessSceneTest
{
    private readonly TemporaryDirectory elsewhere = new();

    public override void Dispose()
    {
        base.Dispose();
        elsewhere.Dispose();
    }

    private void Start() => Start(s => s.w1Cash = 777);

    private void Drop(string path)
    {
        var player = new ScriptPlayer(InputScript.Parse("0 drop " + path), host.Session, host.Clock);
        // The script hands over the drop before the frame, and the step then lets the scene act on
        // it; the other way round the dialog would not be there yet.
        player.BeforeFrame();
        host.Step();
    }

    [Fact]
    public void A_dropped_save_shows_what_it_holds_and_replace_starts_a_run_from_it()
    {
        Start();
        Saves.Write(elsewhere.Path, s => { (s.startAccept, s.startTutorial) = (1, 1); s.w1Cash = 5_000; s.w1Cash1Level = 3; });

        Drop(Path.Combine(elsewhere.Path, SaveFile.FileName));

        Assert.Equal("Replace your game?", Text("ImportPanelTitle"));
        // O2 and the exit time were not set above, so 50 and "never" are what an otherwise
        // untouched save shows.
        Assert.Equal(("Cash 5.000 · O2 50 · Dia 0", "Item levels: 3", "Last played: never"), (Text("ImportBalances"), Text("ImportLevels"), Text("ImportLastPlayed")));
        host.Tap("ImportReplace");
        host.Step();

        // Looked up only after the replacement, so the count is that of the new run.
        Assert.Equal(5_000, ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(3, Saves.Read(data.Path).w1Cash1Level);
        Assert.Equal(777, new SaveFile(data.Path, new MemoryLog(), host.Clock).Backups.List()[0].Summary!.Cash);
    }

    [Fact]
    public void Replace_my_game_refuses_and_says_why_when_the_game_cannot_be_kept_in_the_backups_first()
    {
        Start();
        // A plain file under the folder's name keeps the folder from being made, with no need to
        // play with access rights.
        File.WriteAllText(Path.Combine(data.Path, SaveBackups.FolderName), "a file where the folder belongs");
        Saves.Write(elsewhere.Path, s => { (s.startAccept, s.startTutorial) = (1, 1); s.w1Cash = 5_000; });
        Drop(Path.Combine(elsewhere.Path, SaveFile.FileName));

        host.Tap("ImportReplace");
        host.Step();

        Assert.Equal("Your game was not replaced", Text("ImportPanelTitle"));
        // The three lines that otherwise show balances, levels and date now carry the reason.
        Assert.Equal(("Your game could not be kept in backups/:", "a file stands where the backups folder belongs.", "So it was not replaced."), (Text("ImportBalances"), Text("ImportLevels"), Text("ImportLastPlayed")));
        Assert.False(host.Scene.Find("ImportNote")!.ActiveSelf);
        Assert.False(host.Scene.Find("ImportReplace")!.ActiveSelf);
        // With the replace button hidden, the cancel button is left to dismiss the message, so its
        // label changes.
        Assert.Equal("Close", Text("ImportCancelText"));
        Assert.Equal(777, ClickManager.GetInstance("Cash").Clicks);
        // The save on disk is checked as well as the running game, since either could have been
        // replaced alone.
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);
    }

    [Fact]
    public void A_dropped_file_that_is_no_save_is_refused_in_the_dialog_and_cancel_changes_nothing()
    {
        Start();
        // The space in the name also shows that the script takes the rest of the line as the path.
        var picture = Path.Combine(elsewhere.Path, "cat picture.png");
        File.WriteAllText(picture, "not a save");

        Drop(picture);

        Assert.Equal("Not a Sproutwerk save", Text("ImportPanelTitle"));
        Assert.False(host.Scene.Find("ImportReplace")!.ActiveSelf);
        // Nothing is replaced, so nothing is said of backing the game up.
        Assert.False(host.Scene.Find("ImportNote")!.ActiveSelf);
        Assert.Equal("Close", Text("ImportCancelText"));
        host.Tap("ImportCancel");
        Assert.False(host.Scene.Find("ImportPanel")!.ActiveSelf);
        Assert.Equal(777, ClickManager.GetInstance("Cash").Clicks);
        Assert.True(host.Log.Contains(LogLevel.Warning, "Refused to import " + picture + ": it does not read as a Sproutwerk save."));
    }
}
