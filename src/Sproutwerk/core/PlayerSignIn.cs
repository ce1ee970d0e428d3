using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Gets the player signed in to the games service: as the player this computer knows, or, the first time, under a
/// name the player chooses in the sign-in dialog. One sign-in at a time; the caller hears once whether it worked.
/// </summary>
public class PlayerSignIn : Manager<PlayerSignIn>
{
    public const string AskText = "Choose the name other players see on the leaderboards.";
    public const string EmptyNameText = "Type a name first.";
    public const string WaitText = "Signing in...";

    public Dialog? dialog;
    public TextField? nameField;
    public TextLabel? message;
    public Button? confirm;

    private Action<bool>? waiting;
    private bool registering;

    /// <summary>Whether a sign-in is under way (the player may be choosing a name).</summary>
    public bool InProgress => waiting != null;

    /// <summary>Signs in, asking for a name when this computer knows no player yet; a second call while one runs is ignored.</summary>
    public void SignIn(Action<bool> done)
    {
        if (waiting != null) return;
        waiting = done;
        Run.Services.GamesServices.Authenticate(Authenticated);
    }

    /// <summary>The dialog's confirm button and Enter in the name field.</summary>
    public void Confirm()
    {
        if (waiting == null || registering) return;
        var name = nameField?.Text.Trim() ?? "";
        if (name.Length == 0)
        {
            Say(EmptyNameText);
            return;
        }
        registering = true;
        if (confirm != null) confirm.Interactable = false;
        Say(WaitText);
        Run.Services.GamesServices.Register(name, Registered);
    }

    /// <summary>The player closed the dialog: no sign-in this time (a name already sent still counts when it arrives).</summary>
    public void Cancel()
    {
        dialog?.Close();
        if (!registering) Finish(false);
    }

    private void Authenticated(SignInResult result)
    {
        if (result.Outcome != SignInOutcome.NameNeeded)
        {
            Finish(result.Succeeded);
            return;
        }
        Say(result.Message.Length > 0 ? result.Message : AskText);
        if (nameField != null) nameField.Text = "";
        dialog?.Open();
    }

    private void Registered(SignInResult result)
    {
        registering = false;
        if (confirm != null) confirm.Interactable = true;
        if (result.Outcome == SignInOutcome.NameRefused && dialog is { IsOpen: true })
        {
            Say(result.Message);
            return;
        }
        dialog?.Close();
        Finish(result.Succeeded);
    }

    private void Finish(bool success)
    {
        var done = waiting;
        waiting = null;
        done?.Invoke(success);
    }

    private void Say(string text)
    {
        if (message != null) message.Text = text;
    }
}
