using Microsoft.OpenApi;

namespace Sproutwerk.Server;

/// <summary>
/// The OpenAPI document of the server's HTTP interface, at /openapi/v1.json: every endpoint with its bodies and its
/// refusals. Each endpoint states its own (those that use the store its 503, see <see cref="UsesStore"/>); the rate
/// limit's 429 can answer any of them and is added to all here.
/// </summary>
public static class ServerDocument
{
    public const string Path = "/openapi/v1.json";

    public static IServiceCollection AddServerDocument(this IServiceCollection services) => services.AddOpenApi(options =>
    {
        options.AddDocumentTransformer((document, _, _) =>
        {
            document.Info = new OpenApiInfo
            {
                Title = "Sproutwerk games server",
                Version = ServerCommandLine.Version,
                Description = "The time answer and the game's five leaderboards. Writes need the token given at registration, " +
                    "sent as 'Authorization: Bearer TOKEN'. Refusals are problem details (application/problem+json).",
            };
            return Task.CompletedTask;
        });
        // Numbers are whole JSON numbers here; the server never reads one written as a text.
        options.AddSchemaTransformer((schema, _, _) =>
        {
            if (schema.Type is { } type && type.HasFlag(JsonSchemaType.Integer) && type.HasFlag(JsonSchemaType.String))
            {
                schema.Type = JsonSchemaType.Integer;
                schema.Pattern = null;
            }
            return Task.CompletedTask;
        });
        options.AddOperationTransformer((operation, _, _) =>
        {
            operation.Responses ??= new OpenApiResponses();
            operation.Responses.TryAdd("429", new OpenApiResponse { Description = "Too many requests from the client's address; Retry-After says the seconds left." });
            return Task.CompletedTask;
        });
    });

    public static void MapServerDocument(this WebApplication app) => app.MapOpenApi(Path);

    /// <summary>Marks an endpoint as needing the player's token.</summary>
    public static RouteHandlerBuilder NeedsToken(this RouteHandlerBuilder endpoint) =>
        endpoint.ProducesProblem(StatusCodes.Status401Unauthorized).WithDescription("Needs the player's token as 'Authorization: Bearer TOKEN'.");

    /// <summary>Marks an endpoint as using the store, which answers 503 while the store cannot be used.</summary>
    public static RouteHandlerBuilder UsesStore(this RouteHandlerBuilder endpoint) => endpoint.AddOpenApiOperationTransformer((operation, _, _) =>
    {
        operation.Responses ??= new OpenApiResponses();
        operation.Responses.TryAdd("503", new OpenApiResponse { Description = "The store cannot be used right now (problem details); Retry-After says the seconds to wait." });
        return Task.CompletedTask;
    });

    /// <summary>
    /// Marks an endpoint as reading a small JSON body of this shape. Only in the document: the endpoint reads the body
    /// itself, so it can refuse another media type with its own explanation rather than the router's bare 415.
    /// </summary>
    public static RouteHandlerBuilder TakesJson<TBody>(this RouteHandlerBuilder endpoint) => endpoint
        .ProducesProblem(StatusCodes.Status400BadRequest)
        .ProducesProblem(StatusCodes.Status413PayloadTooLarge)
        .ProducesProblem(StatusCodes.Status415UnsupportedMediaType)
        .AddOpenApiOperationTransformer(async (operation, context, cancel) =>
        {
            var schema = await context.GetOrCreateSchemaAsync(typeof(TBody), null, cancel);
            operation.RequestBody = new OpenApiRequestBody
            {
                Required = true,
                Description = $"JSON of at most {JsonRequestBody.Limit} bytes.",
                Content = new Dictionary<string, OpenApiMediaType> { ["application/json"] = new() { Schema = schema } },
            };
        });
}
