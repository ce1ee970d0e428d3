namespace Sproutwerk.Server;

/// <summary>The token of a request, sent as "Authorization: Bearer TOKEN".</summary>
public static class BearerToken
{
    /// <summary>The token; none when the header is missing. A header of another form counts as a wrong token.</summary>
    public static string? Of(HttpRequest request, out bool sent)
    {
        var header = request.Headers.Authorization;
        sent = header.Count > 0;
        if (header.Count != 1) return null;
        var value = header[0] ?? "";
        const string scheme = "Bearer ";
        return value.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? value[scheme.Length..].Trim() : "";
    }
}
