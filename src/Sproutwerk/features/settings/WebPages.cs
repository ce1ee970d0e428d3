namespace Sproutwerk;

/// <summary>The web pages the about screen opens, settings of the build.</summary>
public static class WebPages
{
    public const string Imprint = "https://sproutwerk.example/imprint";
    public const string PrivacyPolicy = "https://sproutwerk.example/privacy";
}
