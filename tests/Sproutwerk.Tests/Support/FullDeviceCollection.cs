namespace Sproutwerk.Tests;

/// <summary>
/// The tests that stand a full disk in with a link to /dev/full, one at a time: there is one such device for every
/// test, and a file opened for writing alone is locked, so a program writing its log there for a while would make a
/// save opened there at the same moment fail for the lock instead of for the full disk.
/// </summary>
[CollectionDefinition(Name)]
public sealed class FullDeviceCollection
{
    public const string Name = "The full device";
}
