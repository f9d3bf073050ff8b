using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Dependencies;

/// <summary>
/// Which top folder of the game's source names which other: every name in every file is bound by the compiler, and a
/// name whose type or member is declared under another folder is an edge from the file's folder to that one.
/// </summary>
internal sealed class FolderGraph
{
    public const string Project = "src/Game";

    // The implicit usings the SDK gives a library.
    private const string ImplicitUsings = "global using System; global using System.Collections.Generic; global using System.IO; "
        + "global using System.Linq; global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    private static readonly Lazy<FolderGraph> GameGraph = new(() => new FolderGraph());

    private readonly ConcurrentDictionary<(string From, string To), ConcurrentDictionary<Reference, byte>> _edges = new();

    private FolderGraph()
    {
        var options = new CSharpParseOptions(LanguageVersion.CSharp14);
        var trees = SourceFolders.CSharpFiles(Project).AsParallel()
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .ToList();
        var compilation = CSharpCompilation.Create(
            "Game",
            [.. trees, CSharpSyntaxTree.ParseText(ImplicitUsings, options)],
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        Folders = [.. trees.Select(tree => SourceFolders.TopFolder(Project, tree.FilePath)).Distinct().Order(StringComparer.Ordinal)];
        Parallel.ForEach(trees, tree => Collect(compilation.GetSemanticModel(tree), tree));
    }

    public static FolderGraph Game => GameGraph.Value;

    public IReadOnlyList<string> Folders { get; }

    public IEnumerable<(string From, string To)> Edges => _edges.Keys;

    /// <summary>The references from one folder into another, ordered by file.</summary>
    public IReadOnlyList<Reference> References(string from, string to) =>
        _edges.TryGetValue((from, to), out var references)
            ? [.. references.Keys.OrderBy(reference => reference.File, StringComparer.Ordinal).ThenBy(reference => reference.Type, StringComparer.Ordinal)]
            : [];

    // The assemblies the test runs with stand for the game's references; the game's own assembly is what is compiled here.
    private static List<MetadataReference> References() =>
        [.. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !string.Equals(Path.GetFileNameWithoutExtension(path), "Game", StringComparison.Ordinal))
            .Select(path => MetadataReference.CreateFromFile(path))];

    private static ISymbol? Declared(ISymbol? symbol) => symbol switch
    {
        IMethodSymbol { ReducedFrom: { } extension } => extension,
        INamedTypeSymbol type => type.OriginalDefinition,
        { ContainingType: not null } member => member.OriginalDefinition,
        _ => null,
    };

    private void Collect(SemanticModel model, SyntaxTree tree)
    {
        var from = SourceFolders.TopFolder(Project, tree.FilePath);
        var file = Path.GetRelativePath(Path.Combine(SourceFolders.Root, Project), tree.FilePath).Replace('\\', '/');
        foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var declared = Declared(model.GetSymbolInfo(name).Symbol);
            if (declared is null)
            {
                continue;
            }

            var type = declared as INamedTypeSymbol ?? declared.ContainingType;
            foreach (var location in declared.Locations.Where(location => location.IsInSource))
            {
                var to = SourceFolders.TopFolder(Project, location.SourceTree!.FilePath);
                if (to != from)
                {
                    _edges.GetOrAdd((from, to), _ => new())[new Reference(file, type.Name)] = 0;
                }
            }
        }
    }
}
