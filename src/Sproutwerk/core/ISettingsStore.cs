namespace Sproutwerk;

/// <summary>Small stored settings: whole numbers by key, kept between runs.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
}
