namespace Sproutwerk;

/// <summary>Which video service an owner asks first when the player wants a video.</summary>
public enum VideoServiceOrder { PrimaryFirst, SecondaryFirst }
