using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The labels of one line of the leaderboard screen: place, name and score.</summary>
public sealed class BoardLineLabels(GameObject line, TextLabel rank, TextLabel name, TextLabel score)
{
    public GameObject Line { get; } = line;
    public TextLabel Rank { get; } = rank;
    public TextLabel Name { get; } = name;
    public TextLabel Score { get; } = score;

    /// <summary>Shows the line, or hides it when there is none.</summary>
    public void Show(LeaderboardLine? shown)
    {
        Line.SetActive(shown != null);
        if (shown == null) return;
        Rank.Text = shown.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Name.Text = shown.Name;
        Score.Text = NumberFormat.Full(shown.Score, GameRun.Of(Score.Scene).Notation);
    }
}
