using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The values a line of items takes from the scene: its name and item prefix, the currency it produces, the prefix of
/// its save fields, its titles and pictures (one a producer), and how many ticks of its first level a producer costs.
/// </summary>
public sealed record ItemLine(
    string Name,
    Currency Produces,
    string Prefix,
    string SaveFieldPrefix,
    string TapTarget,
    string OfflineTitle,
    string TapTitle,
    IReadOnlyList<string> ProducerTitles,
    long CostTicks,
    SpriteId TapPicture,
    IReadOnlyList<SpriteId> ProducerPictures);
