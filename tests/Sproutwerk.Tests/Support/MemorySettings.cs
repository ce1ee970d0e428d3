namespace Sproutwerk.Tests;

/// <summary>Stored settings kept in memory, for tests of choices that need no settings file.</summary>
internal sealed class MemorySettings : ISettingsStore
{
    private readonly Dictionary<string, int> values = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = value;
}
