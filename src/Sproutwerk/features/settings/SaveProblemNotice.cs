using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Tells the player, over everything, when progress is not reaching the disk ("Progress is not being saved: disk
/// full"), and goes away by itself once a save succeeds again.
/// </summary>
public class SaveProblemNotice : Persistable
{
    public const string Lead = "Progress is not being saved: ";

    public GameObject? notice;
    public TextLabel? text;

    private string? shown;

    protected override void Start() => Show(null);

    protected override void Update()
    {
        var problem = Run.Services.SaveStore.Problem;
        if (problem != shown) Show(problem);
    }

    private void Show(string? problem)
    {
        shown = problem;
        if (text != null && problem != null) text.Text = Lead + problem;
        notice?.SetActive(problem != null);
    }
}
