namespace Sproutwerk;

/// <summary>What an item is in its line: the offline capacity, the tap item or a producer.</summary>
public enum ItemRole { OfflineCapacity, TapItem, Producer }
