namespace Sproutwerk;

/// <summary>The end of a sign-in, with a sentence for the player when it did not succeed.</summary>
public readonly record struct SignInResult(SignInOutcome Outcome, string Message = "")
{
    public bool Succeeded => Outcome == SignInOutcome.SignedIn;

    public static SignInResult SignedIn => new(SignInOutcome.SignedIn);
}
