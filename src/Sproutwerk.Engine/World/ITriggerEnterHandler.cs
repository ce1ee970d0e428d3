namespace Sproutwerk.Engine;

/// <summary>Told when a 2D body enters a trigger area on its object.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter2D(Body2D other);
}
