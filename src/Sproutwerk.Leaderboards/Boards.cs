namespace Sproutwerk.Leaderboards;

/// <summary>The five leaderboards of the game, as the build names them.</summary>
public static class Boards
{
    public static IReadOnlyList<Board> All { get; } = Array.ConvertAll(LeaderboardIdentifiers.InOrder, static board => new Board(board.Id, board.Title));

    /// <summary>
    /// Why an id is refused. The id itself is not repeated: it is whatever a client sent, of any length and with any
    /// characters, and the list of real ones helps more.
    /// </summary>
    public static string UnknownMessage { get; } = "There is no such leaderboard; the boards are " + string.Join(", ", All.Select(static board => board.Id)) + ".";

    public static Board? Find(string id)
    {
        foreach (var board in All)
        {
            if (board.Id == id) return board;
        }
        return null;
    }
}
