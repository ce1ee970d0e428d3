namespace Sproutwerk.Leaderboards;

/// <summary>The five leaderboards of the game, as the build names them.</summary>
public static class Boards
{
    public static IReadOnlyList<Board> All { get; } = Array.ConvertAll(LeaderboardIdentifiers.InOrder, static board => new Board(board.Id, board.Title));

    public static Board? Find(string id)
    {
        foreach (var board in All)
        {
            if (board.Id == id) return board;
        }
        return null;
    }
}
