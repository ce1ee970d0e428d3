namespace Sproutwerk.Desktop;

/// <summary>The player this computer signs in as on one games service: the name chosen there and its secret token.</summary>
public sealed record PlayerAccount(string Service, string Name, string Token);
