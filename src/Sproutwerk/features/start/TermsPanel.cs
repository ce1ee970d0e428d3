/*
 * Lays out the terms dialog and registers it as the manager's AcceptPanel, which the manager shows
 * while the record holds no acceptance and destroys once it does. The sections are stacked down
 * from the top by their line counts, while the question and the buttons hang from the bottom edge,
 * so longer text moves the first group towards the second.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The terms the player accepts on the very first start ("AcceptPanel"): what the game keeps on this computer, that
/// it needs no account and no network, and what the optional videos are. "Accept" ("AcceptButton") goes on,
/// "Decline" ("DeclineButton") closes the game. There is no other way out: Escape leaves it open.
/// </summary>
public static class TermsPanel
{
    /// <summary>
    /// The line breaks are set by hand because Build counts them to size each body; a line that
    /// wrapped by itself would not be counted.
    /// </summary>
    private static readonly (string Heading, string Body)[] Sections =
    [
        ("What the game keeps on this computer", "Your progress, your settings, your best scores\nand a log, in the game's own data folder.\nOnly the scores you post to a games server\nyou chose yourself ever leave this computer."),
        ("No account, no network", "You need no account, and the game plays fully\nwithout a network connection."),
        ("Optional videos", "Some bonuses are yours for watching a short clip\nof our own, about ten seconds long. Watching is\nalways your choice; the clips show no advertising\nand collect nothing about you."),
    ];

    private const float LineHeight = 30f;

    public static void Build(Scene scene, GameObject dialogLayer, AcceptStartManager manager)
    {
        var (dialog, card) = AddDialog(scene, "AcceptPanel", dialogLayer, new Vector2(720, 920), "Welcome to Sproutwerk", closeButton: false);
        dialog.CloseRequested += static () => { };
        manager.AcceptPanel = dialog.GameObject;

        AddText(Element(scene, "AcceptIntro", card, new Vector2(0.5f, 0f), new Vector2(0, 135), new Vector2(640, 40)), "Before you start, please read:", 28, Palette.CardText);
        var top = 190f;
        for (var i = 0; i < Sections.Length; i++)
        {
            var (heading, body) = Sections[i];
            AddText(Element(scene, $"AcceptHeading{i}", card, new Vector2(0.5f, 0f), new Vector2(0, top), new Vector2(640, 40), new Vector2(0.5f, 0f)), heading, 30, Palette.CardText, TextAlign.Start, FontWeight.Bold);
            var bodyHeight = body.Split('\n').Length * LineHeight;
            var text = AddText(Element(scene, $"AcceptBody{i}", card, new Vector2(0.5f, 0f), new Vector2(0, top + 46), new Vector2(640, bodyHeight), new Vector2(0.5f, 0f)), body, 26, Palette.CardText, TextAlign.Start);
            text.VerticalAlign = TextAlign.Start;
            // From 190, a four-line body adds 46 + 120 + 36, so the next heading stands at 392,
            // and after its two lines the third at 534. The last body ends at 700 and the
            // question's box begins at 730, so a single extra line uses up the gap.
            top += 46 + bodyHeight + 36;
        }
        AddText(Element(scene, "AcceptQuestion", card, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(640, 40)), "Accept to start playing, or decline to leave.", 26, Palette.CardSoft);

        var decline = AddTextButton(scene, "DeclineButton", card, new Vector2(0.5f, 1f), new Vector2(-165, -80), new Vector2(290, 96), "Decline", Palette.Dismiss);
        // Declining only asks the game to quit and leaves startAccept as it was, so the terms show
        // again at the next start.
        decline.Clicked += manager.CloseApp;
        var accept = AddTextButton(scene, "AcceptButton", card, new Vector2(0.5f, 1f), new Vector2(165, -80), new Vector2(290, 96), "Accept", Palette.Confirm);
        accept.Clicked += manager.StartApp;
    }
}
