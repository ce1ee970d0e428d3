namespace Sproutwerk;

/// <summary>Small stored settings: whole numbers by key, kept between runs.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);

    /// <summary>Sets several at once: a store kept in a file writes it once for them all.</summary>
    void SetInts(IReadOnlyList<(string Key, int Value)> changes)
    {
        foreach (var (key, value) in changes) SetInt(key, value);
    }
}
