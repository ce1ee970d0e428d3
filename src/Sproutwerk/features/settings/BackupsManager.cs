using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The backups of the save and the export, from the settings: the list of backups (when, Cash, O2, Dia) with a
/// restore button each, asked again before the game is replaced; a broken backup says so and cannot be restored.
/// "Export" writes a copy of the save into the player's documents and tells where.
/// </summary>
public class BackupsManager : Persistable
{
    public Dialog? backupsPanel;
    public Dialog? confirmPanel;
    public TextLabel? confirmText;
    public TextLabel? emptyText;
    public ScrollView? list;
    public List<BackupRowParts> rows = new();
    public TextLabel? exportResult;

    private IReadOnlyList<BackupEntry> shown = [];
    private BackupEntry? chosen;
    private Task lastExport = Task.CompletedTask;

    /// <summary>Opens the list, read afresh from the backups folder.</summary>
    public void ShowBackups()
    {
        shown = Run.Services.SaveStore.Backups?.List() ?? [];
        var clock = Scene.Clock;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Row.SetActive(i < shown.Count);
            if (i >= shown.Count) continue;
            var backup = shown[i];
            row.When.Text = LocalTime.Text(backup.TakenUtc, clock);
            row.Holds.Text = backup.Summary?.Balances(Run.Notation) ?? "Broken: this backup cannot be read";
            row.Restore.SetActive(!backup.IsBroken);
        }
        emptyText?.GameObject.SetActive(shown.Count == 0);
        if (list != null) list.Offset = 0;
        backupsPanel?.Open();
    }

    /// <summary>Asks again before a backup replaces the game.</summary>
    public void AskRestore(int index)
    {
        if (index >= shown.Count || shown[index].IsBroken) return;
        chosen = shown[index];
        if (confirmText != null) confirmText.Text = $"Restore the backup of {LocalTime.Text(chosen.TakenUtc, Scene.Clock)}?\nYour game now is kept as a backup first.";
        confirmPanel?.Open();
    }

    /// <summary>
    /// Read once more (it may have changed on disk since the list was shown); a broken one is never restored. When the
    /// game now cannot be kept first, nothing is restored and the question says why.
    /// </summary>
    public void Restore()
    {
        if (chosen == null) return;
        var record = SaveFileReading.TryRead(chosen.Path, out var problem);
        if (record == null)
        {
            confirmPanel?.Close();
            Scene.Log.Warning($"The backup {chosen.Path} cannot be restored: {problem}.");
            ShowBackups();
            return;
        }
        if (SaveReplacement.For(Run).Request(record, "the backup " + chosen.Path) is { } refusal)
        {
            if (confirmText != null) confirmText.Text = string.Join("\n", refusal.Lines);
            return;
        }
        confirmPanel?.Close();
        backupsPanel?.Close();
    }

    public void CancelRestore()
    {
        chosen = null;
        confirmPanel?.Close();
    }

    public void Export()
    {
        if (exportResult != null) exportResult.Text = "Saving a copy…";
        lastExport = SaveExport.Start(Run.FilledRecord(), Run.Services.ExportFolder, Scene, message =>
        {
            if (exportResult != null) exportResult.Text = message;
        }, lastExport);
    }
}
