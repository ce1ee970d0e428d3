namespace Sproutwerk;

/// <summary>The answer to a web GET: the body as text (empty after a failure) and whether the request failed.</summary>
public readonly record struct WebAnswer(string Text, bool IsError)
{
    public static WebAnswer Failed => new("", true);
}

/// <summary>A plain HTTP GET that finishes in the background; the answer may come back on any thread.</summary>
public interface IWebGet
{
    void Get(string url, Action<WebAnswer> answered);
}
