using System.Text.Json;

namespace Sproutwerk.Server;

/// <summary>
/// Reads a small JSON object from a request body: of the JSON media type, at most <see cref="Limit"/> bytes (more is
/// never read), shallow, and an object. Anything else is refused with a problem answer, never an exception.
/// </summary>
public static class JsonRequestBody
{
    public const int Limit = 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4 };

    /// <summary>The body's object, or none and the problem to answer with.</summary>
    public static async Task<(JsonElement? Body, IResult? Problem)> ReadObject(HttpRequest request, CancellationToken cancel)
    {
        if (request.ContentType is not { } type || !(type.StartsWith("application/json", StringComparison.OrdinalIgnoreCase) || type.Contains("+json", StringComparison.OrdinalIgnoreCase)))
            return (null, Problems.NotJson());
        if (request.ContentLength > Limit) return (null, Problems.TooLarge(Limit));
        var buffer = new byte[Limit + 1];
        var length = 0;
        // A chunked body over the limit or badly framed throws here; MalformedRequests answers it with its 4xx.
        while (length < buffer.Length)
        {
            var read = await request.Body.ReadAsync(buffer.AsMemory(length), cancel);
            if (read == 0) break;
            length += read;
        }
        if (length > Limit) return (null, Problems.TooLarge(Limit));
        try
        {
            using var document = JsonDocument.Parse(buffer.AsMemory(0, length), Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return (null, Problems.BadRequest("The body must be a JSON object."));
            return (document.RootElement.Clone(), null);
        }
        catch (JsonException e)
        {
            return (null, Problems.BadRequest("The body is not valid JSON: " + e.Message));
        }
    }

    /// <summary>A text property of the object, or the problem saying what is wrong with it.</summary>
    public static string? Text(JsonElement body, string property, out IResult? problem)
    {
        problem = null;
        if (body.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String)
        {
            // The JSON is only checked for its shape when parsed; a string with bytes that are not UTF-8 or with an
            // unpaired surrogate escape ("\ud800") only fails here, when it is read as text.
            try
            {
                return value.GetString();
            }
            catch (InvalidOperationException)
            {
                problem = Problems.BadRequest($"\"{property}\" is not valid Unicode text.");
                return null;
            }
        }
        problem = Problems.BadRequest($"The body needs \"{property}\" as a text.");
        return null;
    }

    /// <summary>A whole-number property within 64 bits, or the problem saying what is wrong with it.</summary>
    public static long? WholeNumber(JsonElement body, string property, out IResult? problem)
    {
        problem = null;
        if (body.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)) return number;
        problem = Problems.BadRequest($"The body needs \"{property}\" as a whole number of at most 64 bits.");
        return null;
    }
}
