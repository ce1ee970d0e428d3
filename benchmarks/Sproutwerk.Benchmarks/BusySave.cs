using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>A save in which every producer of both lines is at level 5, with money to spare: the busiest screen.</summary>
public static class BusySave
{
    public static void WriteTo(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var save = new Saving { w1Cash = 1_000_000, w1O2 = 1_000_000_000_000 };
        foreach (var row in ItemTable.All.Where(r => r.Role == ItemRole.Producer)) save.LevelField(row.SaveField) = 5;
        new SaveFile(dataDirectory, new MemoryLog(), new SystemClock()).Save(save);
    }
}
