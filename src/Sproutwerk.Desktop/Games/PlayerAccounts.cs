using System.Text.Json;
using System.Text.Json.Serialization;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The players this computer signs in as, one per games service (the local boards, or a server by its address),
/// kept in "games-account.json" in the data directory. The file holds secret tokens, so only its owner may read it;
/// it is written whole through a temporary file, and one that others could read is made its owner's alone when it is
/// opened. A file that cannot be read (or is no small regular file: a pipe, a device) is moved aside, never lost. It
/// is read when the game first asks for a player, so a run that never signs in never loads the JSON reader.
/// </summary>
public sealed class PlayerAccounts
{
    public const string FileName = "games-account.json";

    /// <summary>A few accounts take a few hundred bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly object gate = new();
    private readonly string path;
    private readonly ILog log;
    private List<PlayerAccount>? accounts;

    public PlayerAccounts(string dataDirectory, ILog log)
    {
        path = Path.Combine(dataDirectory, FileName);
        this.log = log;
    }

    /// <summary>The accounts, read on first use; only under the gate.</summary>
    private List<PlayerAccount> Accounts => accounts ??= Read();

    public PlayerAccount? For(string service)
    {
        lock (gate) return Accounts.Find(a => a.Service == service);
    }

    public void Keep(PlayerAccount account)
    {
        lock (gate)
        {
            Accounts.RemoveAll(a => a.Service == account.Service);
            Accounts.Add(account);
            Write();
        }
    }

    /// <summary>Forgets the player of a service that no longer knows them, so the next sign-in asks for a name.</summary>
    public void Forget(string service)
    {
        lock (gate)
        {
            if (Accounts.RemoveAll(a => a.Service == service) > 0) Write();
        }
    }

    private List<PlayerAccount> Read()
    {
        if (FileKinds.Of(path) == FileKind.Missing) return new List<PlayerAccount>();
        try
        {
            var text = RegularFile.ReadAllText(path, MaxBytes);
            MakeOwnerOnly();
            var stored = JsonSerializer.Deserialize(text, AccountsJson.Default.StoredAccounts);
            var valid = stored?.Accounts?.Where(static a => a is { Service: not null, Name: not null, Token: not null }).ToList();
            if (valid != null) return valid;
            MoveAside("it holds no accounts");
        }
        catch (JsonException e)
        {
            MoveAside(e.Message);
        }
        catch (NotASmallFileException e)
        {
            MoveAside(e.Message.TrimEnd('.'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read the games accounts in {path}: {e.Message}");
        }
        return new List<PlayerAccount>();
    }

    /// <summary>The tokens are secrets: a file that others could read (made by hand, or copied in) becomes the owner's alone.</summary>
    private void MakeOwnerOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)) == 0) return;
        File.SetUnixFileMode(path, OwnerOnly);
        log.Info($"The games accounts in {path} could be read by others; they are now readable by their owner only.");
    }

    private void MoveAside(string problem)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        log.Warning($"The games accounts in {path} cannot be read ({problem}); moved to {aside}, and you choose a name again.");
        try { File.Move(path, aside, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Error($"Could not move {path} aside: {e.Message}"); }
    }

    private void Write()
    {
        var temporary = path + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
            {
                JsonSerializer.Serialize(stream, new StoredAccounts(Accounts), AccountsJson.Default.StoredAccounts);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the games accounts to {path}: {e.Message}");
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { /* the old file is still in place */ }
        }
    }

    internal sealed record StoredAccounts(List<PlayerAccount>? Accounts);
}

/// <summary>The accounts file's JSON, its reader and writer made when the game is built.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(PlayerAccounts.StoredAccounts))]
internal sealed partial class AccountsJson : JsonSerializerContext;
