using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The levels of a line's producers counted together: after every buy of one of them it raises
/// <see cref="Upgraded"/> with the line's name and the sum of their levels, so the scene can grow with the line.
/// </summary>
public class LineLevels : Behaviour, ILevelled
{
    public string lineName = "";
    public List<BaseUpgrade> producers = new();

    public event EventHandler<UpgradeEventArgs>? Upgraded;

    public long Level
    {
        get
        {
            long sum = 0;
            foreach (var producer in producers) sum += producer.Count;
            return sum;
        }
    }

    protected override void OnEnable()
    {
        foreach (var producer in producers) producer.Upgraded += OnProducerUpgraded;
    }

    protected override void OnDisable()
    {
        foreach (var producer in producers) producer.Upgraded -= OnProducerUpgraded;
    }

    private void OnProducerUpgraded(object? item, UpgradeEventArgs args) => Upgraded?.Invoke(this, new UpgradeEventArgs(lineName, Level));
}
