using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// The saves the benchmarks start from: a new player past the start screen, or, for the busiest screen, one with
/// every producer of both lines at level 5 and money to spare.
/// </summary>
public static class BenchmarkSaves
{
    public static void Write(string dataDirectory, bool allProducersOwned)
    {
        Directory.CreateDirectory(dataDirectory);
        var save = new Saving { startAccept = 1, startTutorial = 1 };
        if (allProducersOwned)
        {
            (save.w1Cash, save.w1O2) = (1_000_000, 1_000_000_000_000);
            foreach (var row in ItemTable.All.Where(r => r.Role == ItemRole.Producer)) save.LevelField(row.SaveField) = 5;
        }
        new SaveFile(dataDirectory, new MemoryLog(), new SystemClock()).Save(save);
    }
}
