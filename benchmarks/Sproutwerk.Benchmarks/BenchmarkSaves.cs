using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// The saves the benchmarks start from: a new player past the start screen, or, for the busiest screen, one with
/// every producer of both lines at level 5 and money to spare. The player left the game at the moment given (the
/// start of the run's clock), so no welcome-back dialog covers the screen.
/// </summary>
public static class BenchmarkSaves
{
    public static void Write(string dataDirectory, bool allProducersOwned, DateTime leftAt)
    {
        Directory.CreateDirectory(dataDirectory);
        var save = new Saving { startAccept = 1, startTutorial = 1, lastExitDateTime = leftAt };
        if (allProducersOwned)
        {
            (save.w1Cash, save.w1O2) = (1_000_000, 1_000_000_000_000);
            foreach (var row in ItemTable.All.Where(r => r.Role == ItemRole.Producer)) save.LevelField(row.SaveField) = 5;
        }
        new SaveFile(dataDirectory, new MemoryLog(), new SystemClock()).Save(save);
    }
}
