using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Dependencies;

/// <summary>
/// Which file of the game's source names what another folder declares: every name in every file is bound by the
/// compiler, and a name whose type or member is declared in a file of another folder is a reference.
/// </summary>
internal sealed class FolderGraph
{
    public const string Project = "src/Game";

    // The implicit usings the SDK gives a library.
    private const string ImplicitUsings = "global using System; global using System.Collections.Generic; global using System.IO; "
        + "global using System.Linq; global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    private static readonly Lazy<FolderGraph> GameGraph = new(() => new FolderGraph());

    private readonly ConcurrentDictionary<Reference, byte> _references = new();

    private FolderGraph()
    {
        var options = new CSharpParseOptions(LanguageVersion.CSharp14);
        var trees = SourceFolders.CSharpFiles(Project).AsParallel()
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .ToList();
        var compilation = CSharpCompilation.Create(
            "Game",
            [.. trees, CSharpSyntaxTree.ParseText(ImplicitUsings, options)],
            MetadataReferences(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        Files = [.. trees.Select(tree => Relative(tree.FilePath))];
        Parallel.ForEach(trees, tree => Collect(compilation.GetSemanticModel(tree), tree));
        References = [.. _references.Keys.OrderBy(reference => reference.File, StringComparer.Ordinal).ThenBy(reference => reference.Type, StringComparer.Ordinal)];
    }

    public static FolderGraph Game => GameGraph.Value;

    /// <summary>The C# files, as paths from the project's folder.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>Every reference into another folder, ordered by file.</summary>
    public IReadOnlyList<Reference> References { get; }

    // The assemblies the test runs with stand for the game's references; the game's own assembly is what is compiled here.
    private static List<MetadataReference> MetadataReferences() =>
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

    private static string Relative(string path) => Path.GetRelativePath(Path.Combine(SourceFolders.Root, Project), path).Replace('\\', '/');

    private static string Folder(string file) => file.LastIndexOf('/') is var slash and >= 0 ? file[..slash] : ".";

    private void Collect(SemanticModel model, SyntaxTree tree)
    {
        var file = Relative(tree.FilePath);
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
                var declaration = Relative(location.SourceTree!.FilePath);
                if (Folder(declaration) != Folder(file))
                {
                    _references[new Reference(file, type.Name, declaration)] = 0;
                }
            }
        }
    }
}
