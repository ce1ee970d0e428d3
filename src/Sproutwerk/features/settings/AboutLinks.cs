using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>What the settings and the statistics share about the about screen: showing it and opening its two web pages.</summary>
public static class AboutLinks
{
    public static void Show(GameObject? about) => about?.GetComponent<Dialog>()?.Open();

    public static void Close(GameObject? about) => about?.GetComponent<Dialog>()?.Close();

    public static void OpenImprint(GameRun run) => run.Services.Urls.Open(WebPages.Imprint);

    public static void OpenPrivacyPolicy(GameRun run) => run.Services.Urls.Open(WebPages.PrivacyPolicy);
}
