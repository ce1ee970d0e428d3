/*
 * Holds the game's real sources to the layer table and tries the check itself on small source
 * trees written inline. Both go through LayerOrder.Game.Check with the same compiler references,
 * which are loaded once and shared. The inline trees are rows of a theory: a row expects either no
 * problem or one problem with a given beginning. A separate test reads the compiled engine
 * assembly and makes sure it does not depend on the game.
 */
namespace Sproutwerk.Tests;

public sealed class LayerOrderTests
{
    /// <summary>
    /// Collecting the references opens the framework's assemblies, so it waits for the first test
    /// that needs them and is then reused. The field is static because xUnit makes a new instance
    /// of the class for each test and each theory row.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Microsoft.CodeAnalysis.MetadataReference>> References = new(LayerOrder.GameReferences);

    [Fact]
    public void The_game_keeps_its_layer_order()
    {
        var problems = LayerOrder.Game.Check(LayerOrder.GameSources(), References.Value);

        Assert.True(problems.Count == 0, "References that run the wrong way:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// A row holds a description, the sources under their paths in the game's folder, and the start
    /// of the expected problem, or null for none. A faulty tree carries one fault, since the theory
    /// wants exactly one problem. The ranks come from the real table: features/dailybonus (6) may
    /// name features/videos (5), but features/tasks (6) may not name features/shop (6). Changing
    /// those ranks changes what these rows should expect.
    /// </summary>
    public static TheoryData<string, (string Path, string Text)[], string?> Trees => new()
    {
        {
            "core names a feature's type",
            [("core/Record.cs", "namespace Sproutwerk; public class Record { public ShopOffer? Offer; }"),
             ("features/shop/ShopOffer.cs", "namespace Sproutwerk; public class ShopOffer { }")],
            "core/Record.cs names Sproutwerk.ShopOffer (declared in features/shop/ShopOffer.cs): core may not reference features/shop"
        },
        {
            "a feature names core and the engine",
            [("core/Record.cs", "namespace Sproutwerk; public class Record { }"),
             ("features/shop/ShopOffer.cs", "namespace Sproutwerk; public class ShopOffer : Sproutwerk.Engine.Behaviour { public Record? Record; }")],
            null
        },
        {
            "a feature names another feature of its rank",
            [("features/tasks/Task.cs", "namespace Sproutwerk; public class Task { public ShopOffer? Offer; }"),
             ("features/shop/ShopOffer.cs", "namespace Sproutwerk; public class ShopOffer { }")],
            "features/tasks/Task.cs names Sproutwerk.ShopOffer (declared in features/shop/ShopOffer.cs): features/tasks may not reference features/shop"
        },
        {
            "a feature names one a rank below it",
            [("features/dailybonus/Bonus.cs", "namespace Sproutwerk; public class Bonus { public Flow? Flow; }"),
             ("features/videos/Flow.cs", "namespace Sproutwerk; public class Flow { }")],
            null
        },
        {
            "core reaches a feature only through an extension method, never naming its class",
            [("core/Record.cs", "namespace Sproutwerk; public class Record { public int Price() => 3.Doubled(); }"),
             ("scene/Sums.cs", "namespace Sproutwerk; public static class Sums { public static int Doubled(this int n) => 2 * n; }")],
            "core/Record.cs names Sproutwerk.Sums (declared in scene/Sums.cs): core may not reference scene"
        },
        {
            "a global-namespace type named through var",
            [("platform/Store.cs", "public class Store { public void Save() { var s = Scene.Make(); } }"),
             ("scene/Scene.cs", "public class Scene { public static Scene Make() => new(); }")],
            "platform/Store.cs names Scene (declared in scene/Scene.cs): platform may not reference scene"
        },
        {
            "one class split across two layers",
            [("production/Balloon.Rates.cs", "namespace Sproutwerk; public partial class Balloon { }"),
             ("features/shop/Balloon.cs", "namespace Sproutwerk; public partial class Balloon { }")],
            "Sproutwerk.Balloon is declared in more than one layer: production, features/shop"
        },
        {
            "a folder that is not a layer",
            [("screens/Label.cs", "namespace Sproutwerk; public class Label { }")],
            "screens/Label.cs: its folder 'screens' is not in the table of layers"
        },
        {
            "a name that does not resolve",
            [("core/Record.cs", "namespace Sproutwerk; public class Record { public Missing? Gone; }")],
            "does not compile: core/Record.cs(1,52): error CS0246"
        },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void The_check_finds_a_reference_that_runs_the_wrong_way(string tree, (string Path, string Text)[] sources, string? expected)
    {
        var problems = LayerOrder.Game.Check(sources, References.Value);

        // Comparing the beginning is enough for the compile error, whose row stops at CS0246 and
        // leaves the compiler's wording open. The description goes into the failure message to
        // tell which tree failed.
        if (expected is null)
            Assert.True(problems.Count == 0, tree + ":\n" + string.Join("\n", problems));
        else
            Assert.True(problems.Count == 1 && problems[0].StartsWith(expected), tree + ":\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_engine_references_no_game_assembly()
    {
        var engine = typeof(Sproutwerk.Engine.GameObject).Assembly;

        // The compiler records the references an assembly uses, so this catches real use of a game
        // type by the engine. The engine's own name is exempt from the prefix test.
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name is { } name && name.StartsWith("Sproutwerk") && name != engine.GetName().Name);
    }
}
