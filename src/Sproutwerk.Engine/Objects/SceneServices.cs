namespace Sproutwerk.Engine;

/// <summary>What a scene reaches outside itself: the log, the wall clock, random numbers and sound.</summary>
public sealed record SceneServices(ILog Log, IClock Clock, IRandom Random, IAudio Audio);
