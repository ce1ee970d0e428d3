using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A clean-up area: removes the fallen bird tokens that reach it.</summary>
public class CollisionManager : Persistable, ITriggerEnterHandler
{
    public void OnTriggerEnter2D(Body2D other) => CleanUp.Remove(other);
}
