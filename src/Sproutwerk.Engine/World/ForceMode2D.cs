/*
 * Chooses whether Body2D.AddForce queues a push until Step or changes velocity immediately.
 */
namespace Sproutwerk.Engine;

public enum ForceMode2D { Force, Impulse }
