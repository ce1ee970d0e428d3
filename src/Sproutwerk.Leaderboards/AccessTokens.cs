using System.Security.Cryptography;
using System.Text;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The secret that proves who a player is: 256 random bits, written in URL-safe Base64. Only a hash of it is ever
/// stored, so a copy of the database lets nobody post as anyone. The token is random enough that a plain SHA-256
/// serves; no slow password hash is needed.
/// </summary>
public static class AccessTokens
{
    private const int Bytes = 32;

    /// <summary>How long a token written by <see cref="Create"/> is.</summary>
    public const int Length = 43;

    public static string Create() => Base64Url(RandomNumberGenerator.GetBytes(Bytes));

    /// <summary>Whether the text has the shape of a token (anything else is refused before it is hashed).</summary>
    public static bool IsWellFormed(string? token)
    {
        if (token is not { Length: Length }) return false;
        foreach (var character in token)
        {
            if (!(char.IsAsciiLetterOrDigit(character) || character is '-' or '_')) return false;
        }
        return true;
    }

    public static byte[] Hash(string token) => SHA256.HashData(Encoding.ASCII.GetBytes(token));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
