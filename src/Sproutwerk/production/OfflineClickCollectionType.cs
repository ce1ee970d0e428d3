namespace Sproutwerk;

/// <summary>How a stored producer's store is paid out.</summary>
public enum OfflineClickCollectionType
{
    AUTO_WHEN_FULL = 0,
    MANUAL_WHEN_FULL = 1,
    MANUAL_ANYTIME = 2,
}
