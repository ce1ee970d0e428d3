namespace Sproutwerk;

/// <summary>How a sign-in ended.</summary>
public enum SignInOutcome
{
    SignedIn,
    /// <summary>This computer knows no player yet: the player chooses a name.</summary>
    NameNeeded,
    /// <summary>The chosen name cannot be had (taken, or not a name); the message says why.</summary>
    NameRefused,
    /// <summary>The games service could not be reached or refused; the message says why.</summary>
    Failed,
}
