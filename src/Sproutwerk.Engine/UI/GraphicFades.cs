namespace Sproutwerk.Engine;

/// <summary>The graphics whose colour is fading (<see cref="Graphic.CrossFadeColor"/>), stepped once a frame until their fade ends.</summary>
internal sealed class GraphicFades
{
    private readonly List<Graphic> fading = new();

    public void Add(Graphic graphic) => fading.Add(graphic);

    public void Step(float deltaTime)
    {
        for (var i = fading.Count - 1; i >= 0; i--)
        {
            if (fading[i].GameObject.IsDestroyed || !fading[i].StepFade(deltaTime)) fading.RemoveAt(i);
        }
    }
}
