namespace Sproutwerk.Server;

/// <summary>
/// Every answer says "X-Content-Type-Options: nosniff", so a browser shows JSON and text as what they are and never
/// guesses a page out of them. Set as the answer starts, as the exception handler clears the headers set before it.
/// </summary>
public static class NoSniff
{
    public static IApplicationBuilder UseNoSniff(this IApplicationBuilder app) => app.Use((context, next) =>
    {
        context.Response.OnStarting(static state =>
        {
            ((HttpResponse)state).Headers.XContentTypeOptions = "nosniff";
            return Task.CompletedTask;
        }, context.Response);
        return next(context);
    });
}
