using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Sproutwerk.Tests;

/// <summary>
/// The game's folders as layers: a file may name the types of its own folder and of the layers below it, never one
/// above it nor a sibling of the same rank. Each feature under <c>features/</c> is a folder of its own. The check
/// compiles the game's sources (with the engine and the framework as references) and resolves every name each file
/// uses to the folder of the file that declares it.
/// </summary>
internal sealed class LayerOrder
{
    /// <summary>The game's layers, lowest first; a feature that needs another stands a rank above it.</summary>
    public static readonly LayerOrder Game = new(new Dictionary<string, int>
    {
        ["core"] = 0,
        ["platform"] = 1,
        ["effects"] = 2,
        ["ui"] = 3,
        ["production"] = 4,
        ["features/dates"] = 5,
        ["features/videos"] = 5,
        ["features/dailybonus"] = 6,
        ["features/tasks"] = 6,
        ["features/trades"] = 6,
        ["features/shop"] = 6,
        ["features/boards"] = 6,
        ["features/settings"] = 6,
        ["features/start"] = 6,
        ["scene"] = 7,
        ["hosting"] = 8,
    });

    private static readonly string[] ImplicitUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    private readonly IReadOnlyDictionary<string, int> ranks;

    public LayerOrder(IReadOnlyDictionary<string, int> ranks) => this.ranks = ranks;

    /// <summary>The layer of a file, from its path under the game's folder ("core/Saving.cs", "features/shop/ShopPanel.cs").</summary>
    public static string LayerOf(string path)
    {
        var parts = path.Replace('\\', '/').Split('/');
        return parts is ["features", var feature, _, ..] ? "features/" + feature : parts.Length > 1 ? parts[0] : "";
    }

    public bool Allows(string from, string to) =>
        from == to || (ranks.TryGetValue(from, out var above) && ranks.TryGetValue(to, out var below) && below < above);

    /// <summary>Every reference that runs the wrong way, one line each; empty when the order is kept.</summary>
    public IReadOnlyList<string> Check(IReadOnlyList<(string Path, string Text)> sources, IEnumerable<MetadataReference> references)
    {
        var problems = new List<string>();
        foreach (var (path, _) in sources)
            if (!ranks.ContainsKey(LayerOf(path)))
                problems.Add($"{path}: its folder '{LayerOf(path)}' is not in the table of layers");

        var options = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = sources.Select(s => CSharpSyntaxTree.ParseText(s.Text, options, s.Path)).ToList();
        var usings = CSharpSyntaxTree.ParseText(string.Concat(ImplicitUsings.Select(u => $"global using global::{u};\n")), options, "(implicit usings)");
        var compilation = CSharpCompilation.Create("Sproutwerk", trees.Append(usings), references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));

        // A name the compiler cannot resolve would pass unseen, so the sources must compile.
        problems.AddRange(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(20).Select(d => $"does not compile: {d}"));
        if (problems.Count > 0)
            return problems;

        foreach (var type in DeclaredTypes(compilation.Assembly.GlobalNamespace))
        {
            var layers = type.DeclaringSyntaxReferences.Select(r => LayerOf(r.SyntaxTree.FilePath)).Distinct().ToList();
            if (layers.Count > 1)
                problems.Add($"{type.ToDisplayString()} is declared in more than one layer: {string.Join(", ", layers)}");
        }

        foreach (var tree in trees)
        {
            var from = LayerOf(tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            var named = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                if (TypeNamedBy(model.GetSymbolInfo(name)) is { } type)
                    named.Add(type);
            foreach (var type in named)
            {
                var declaredIn = type.DeclaringSyntaxReferences.Select(r => r.SyntaxTree.FilePath).ToList();
                if (declaredIn.Count == 0 || declaredIn.Any(p => Allows(from, LayerOf(p))))
                    continue;
                problems.Add($"{tree.FilePath} names {type.ToDisplayString()} (declared in {declaredIn[0]}): {from} may not reference {LayerOf(declaredIn[0])}");
            }
        }
        return problems;
    }

    /// <summary>The game type a name stands for: the type itself, or the type declaring the member it names.</summary>
    private static INamedTypeSymbol? TypeNamedBy(SymbolInfo info)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        while (true)
        {
            switch (symbol)
            {
                case IAliasSymbol alias: symbol = alias.Target; continue;
                case IArrayTypeSymbol array: symbol = array.ElementType; continue;
                case IPointerTypeSymbol pointer: symbol = pointer.PointedAtType; continue;
                case INamedTypeSymbol type: return type.OriginalDefinition;
                case IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol: return symbol.ContainingType?.OriginalDefinition;
                default: return null;
            }
        }
    }

    private static IEnumerable<INamedTypeSymbol> DeclaredTypes(INamespaceSymbol space)
    {
        foreach (var member in space.GetMembers())
        {
            if (member is INamespaceSymbol inner)
                foreach (var type in DeclaredTypes(inner))
                    yield return type;
            else if (member is INamedTypeSymbol type && type.DeclaringSyntaxReferences.Length > 0)
                yield return type;
        }
    }

    /// <summary>The framework's assemblies and the engine: all the game compiles against.</summary>
    public static IReadOnlyList<MetadataReference> GameReferences()
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        return Directory.GetFiles(framework, "*.dll")
            .Where(IsManagedAssembly)
            .Append(typeof(Sproutwerk.Engine.GameObject).Assembly.Location)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToList();
    }

    private static bool IsManagedAssembly(string path)
    {
        try { System.Reflection.AssemblyName.GetAssemblyName(path); return true; }
        catch (BadImageFormatException) { return false; }
    }

    /// <summary>The game's sources from the working copy, each under its path in the game's folder, linked files under their link.</summary>
    public static IReadOnlyList<(string Path, string Text)> GameSources()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Sproutwerk");
        var sources = Directory.GetFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(game, p).Replace('\\', '/'))
            .Where(p => !p.StartsWith("obj/") && !p.StartsWith("bin/"))
            .Select(p => (p, File.ReadAllText(Path.Combine(game, p))))
            .ToList();
        foreach (var compile in XDocument.Load(Path.Combine(game, "Sproutwerk.csproj")).Descendants("Compile"))
            if (compile.Attribute("Include")?.Value is { } include && compile.Attribute("Link")?.Value is { } link)
                sources.Add((link.Replace('\\', '/'), File.ReadAllText(Path.Combine(game, include.Replace('\\', '/')))));
        return sources;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sproutwerk.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("No Sproutwerk.slnx above " + AppContext.BaseDirectory);
    }
}
