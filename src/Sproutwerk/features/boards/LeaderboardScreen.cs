using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The screen of all leaderboards, drawn by the game: a tab per board, the board's top ten and the player's own place.
/// Opening it asks the games service for all five boards; each shows as soon as its answer arrives.
/// </summary>
public class LeaderboardScreen : Persistable
{
    public const int TopLines = 10;
    public const string LoadingText = "Loading...";
    public const string UnavailableText = "The leaderboard cannot be loaded right now.";
    public const string EmptyText = "No scores yet.";
    public const string NoOwnLineText = "You have no score on this board yet.";

    public Dialog? dialog;
    public TextLabel? boardTitle;
    public TextLabel? status;
    public Image[] tabPlates = [];
    public BoardLineLabels[] lines = [];
    public BoardLineLabels? ownLine;
    public TextLabel? noOwnLine;
    public Color selectedTab;
    public Color otherTab;

    private readonly Dictionary<string, LeaderboardPage> pages = new();
    private int selected;

    public static IReadOnlyList<(string Id, string Title)> Boards => LeaderboardIdentifiers.InOrder;

    public int Selected => selected;

    public void Show()
    {
        pages.Clear();
        foreach (var (id, _) in Boards) Run.Services.GamesServices.ReadLeaderboard(id, TopLines, Received);
        dialog?.Open();
        Select(selected);
    }

    /// <summary>A tab's click: shows that board.</summary>
    public void Select(int board)
    {
        selected = Math.Clamp(board, 0, Boards.Count - 1);
        for (var i = 0; i < tabPlates.Length; i++) tabPlates[i].Color = i == selected ? selectedTab : otherTab;
        if (boardTitle != null) boardTitle.Text = Boards[selected].Title;
        Fill(pages.GetValueOrDefault(Boards[selected].Id));
    }

    private void Received(LeaderboardPage page)
    {
        pages[page.LeaderboardId] = page;
        if (page.LeaderboardId == Boards[selected].Id) Fill(page);
    }

    private void Fill(LeaderboardPage? page)
    {
        var lineCount = page is { Failed: false } ? page.Lines.Count : 0;
        for (var i = 0; i < lines.Length; i++) lines[i].Show(i < lineCount ? page!.Lines[i] : null);
        var me = page is { Failed: false } ? page.Me : null;
        ownLine?.Show(me);
        noOwnLine?.GameObject.SetActive(page is { Failed: false } && me == null);
        if (status == null) return;
        status.Text = page == null ? LoadingText : page.Failed ? UnavailableText : lineCount == 0 ? EmptyText : "";
        status.GameObject.SetActive(status.Text.Length > 0);
    }
}
