/*
 * Builds scenes by hand to see which counter becomes the main one when none, several or a late one
 * is marked. The order matters: a run is started on an empty scene, then counters are added, then
 * Begin brings them to life. Asking for the main instance before Begin makes the lookup search the
 * scene itself, while after it the counters have already settled the matter. The static accessors
 * follow the run started last.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Core;

/// <summary>Main-instance lookup in scenes without the usual counters.</summary>
public class MainInstanceTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly MemoryLog log = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Returns before Begin, so the caller can still add counters and set their fields first.
    /// </summary>
    private Scene NewRun()
    {
        var scene = TestScenes.Empty(log);
        TestScenes.StartRun(scene, data.Path);
        return scene;
    }

    private static ClickManager AddCounter(Scene scene, string name, bool main)
    {
        var counter = scene.CreateObject(name).AddComponent<ClickManager>();
        counter.clickName = name;
        counter.isMainClick = main;
        return counter;
    }

    [Fact]
    public void Without_a_marked_counter_a_test_run_stops_at_the_first_use()
    {
        var scene = NewRun();
        AddCounter(scene, "Cash", main: false);
        scene.Begin();

        var fault = Assert.Throws<InvalidOperationException>(() => ClickManager.Instance);

        Assert.Contains("ClickManager", fault.Message);
    }

    /// <summary>
    /// Lenient wiring creates a counter instead of throwing. The second request must return the
    /// same object, and the single log entry shows that the fault is not reported again.
    /// </summary>
    [Fact]
    public void Without_a_marked_counter_a_players_run_logs_it_and_a_bare_counter_named_after_the_type_stands_in()
    {
        var scene = TestScenes.Empty(log);
        var run = TestScenes.StartRun(scene, data.Path, strictWiring: false);
        AddCounter(scene, "Cash", main: false);
        scene.Begin();

        var main = ClickManager.In(run);

        Assert.Equal(("ClickManager", "Clicks", 0L), (main.Name, main.ClickName, main.Clicks));
        Assert.Same(main, ClickManager.In(run));
        Assert.Single(log.Entries, e => e == new LogEntry(LogLevel.Error, "The scene holds no main ClickManager."));
    }

    /// <summary>
    /// Begin is not called, so no counter has had the chance to remove itself and the lookup meets
    /// three marked ones. The second and the third log one error apiece, which makes two, and the
    /// third is kept.
    /// </summary>
    [Fact]
    public void Several_marked_counters_found_at_once_log_an_error_and_the_last_one_wins()
    {
        var scene = NewRun();
        AddCounter(scene, "Cash", main: true);
        AddCounter(scene, "O2", main: true);
        var last = AddCounter(scene, "Dia", main: true);

        var main = ClickManager.Instance;

        Assert.Same(last, main);
        Assert.Equal(2, log.Entries.Count(e => e == new LogEntry(LogLevel.Error, "More than one main manager found for type ClickManager")));
    }

    /// <summary>
    /// Here Begin runs before the lookup, so the outcome is the reverse of the previous test: the
    /// first counter keeps the place and the second destroys its object.
    /// </summary>
    [Fact]
    public void A_later_marked_counter_removes_itself_when_created()
    {
        var scene = NewRun();
        var first = AddCounter(scene, "Cash", main: true);
        var second = AddCounter(scene, "O2", main: true);
        scene.Begin();
        scene.Step(0.1f);

        Assert.Same(first, ClickManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_name_label_shows_the_main_counter()
    {
        var scene = NewRun();
        AddCounter(scene, "Cash", main: true);
        var labelObject = scene.CreateObject("Label");
        var text = labelObject.AddComponent(new TextLabel());
        // The label component is given no counter; it finds the main one through the run and
        // writes to the text label on its own object.
        labelObject.AddComponent<ClickLabel_Text>();
        scene.Begin();

        Assert.Equal("Cash", text.Text);
    }

    [Fact]
    public void A_new_run_starts_with_its_own_record_counters_and_main_instance()
    {
        var first = NewRun();
        var oldCash = AddCounter(first, "Cash", main: true);
        first.Begin();
        // Marks the first run's record, so a record carried over would show 777 in place of the
        // default.
        GlobalManager.sav.w1Cash = 777;
        Assert.Same(oldCash, ClickManager.GetInstance("Cash"));

        var second = NewRun();
        Assert.Equal(new Saving().w1Cash, GlobalManager.sav.w1Cash);
        var newCash = AddCounter(second, "Cash", main: true);
        second.Begin();

        Assert.Same(newCash, ClickManager.GetInstance("Cash"));
        Assert.Same(newCash, ClickManager.Instance);
        // The first run's main Cash counter still exists. If the new run counted it as a rival,
        // the new one would have removed itself as a duplicate.
        Assert.False(newCash.GameObject.IsDestroyed);
    }
}
