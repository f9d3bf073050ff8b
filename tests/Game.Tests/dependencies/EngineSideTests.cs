/*
 * Guards the boundary between the engine side and the game by reading source and project files,
 * without building them. One theory parses each engine-side project and looks for identifiers
 * equal to a root namespace of the game; the other resolves its project references to folders. The
 * namespaces are gathered from the game's own source, so a new one is covered without editing a
 * list.
 */
using System.Xml.Linq;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Dependencies;

/// <summary>The engine, its desktop backend, the cue-sheet writer and the engine's tests know no game.</summary>
public sealed class EngineSideTests
{
    /// <summary>
    /// Serves both as the projects to test and as the only folders they may reference, so adding an
    /// entry widens both.
    /// </summary>
    private static readonly string[] EngineSide = ["src/Engine", "src/Engine.Desktop", "tools/ContentBuilder.Sound", "tests/Engine.Tests"];

    public static TheoryData<string> Projects => [.. EngineSide];

    [Theory]
    [MemberData(nameof(Projects))]
    public void SourcesNameNoNamespaceOfTheGame(string project)
    {
        var game = GameRootNamespaces();
        // The match is on syntax alone: text in comments and strings does not count, but any
        // identifier spelled like a root namespace does, whatever it refers to.
        var named = SourceFolders.CSharpFiles(project)
            .SelectMany(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path)).GetRoot().DescendantNodes().OfType<IdentifierNameSyntax>()
                .Where(name => game.Contains(name.Identifier.Text))
                .Select(name => $"{Path.GetRelativePath(SourceFolders.Root, path)}:{name.GetLocation().GetLineSpan().StartLinePosition.Line + 1} {name}"))
            .ToList();

        Assert.True(named.Count == 0, $"{project} names the game's namespaces ({string.Join(", ", game)}):\n{string.Join("\n", named)}");
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void ProjectReferencesOnlyTheEngineSide(string project)
    {
        var folder = Path.Combine(SourceFolders.Root, project);
        var file = Directory.GetFiles(folder, "*.csproj").Single();
        // Include paths are relative to the project's folder, so each is made absolute and cut
        // back to a folder under the root: "../Engine/Engine.csproj" seen from src/Engine.Desktop
        // becomes "src/Engine".
        var referenced = XDocument.Load(file).Descendants("ProjectReference")
            .Select(reference => Path.GetRelativePath(SourceFolders.Root, Path.GetDirectoryName(Path.GetFullPath(Path.Combine(folder, (string)reference.Attribute("Include")!)))!).Replace('\\', '/'));

        Assert.All(referenced, reference => Assert.Contains(reference, EngineSide));
    }

    [Fact]
    public void TheGameHasItsOwnRootNamespaces()
    {
        var game = GameRootNamespaces();

        // Without this check an empty set would let the namespace theory pass while comparing
        // against nothing.
        Assert.Superset(new HashSet<string>(["Mirrane", "Sulvex", "Tolvane", "Wendrel"]), game);
        Assert.DoesNotContain("Engine", game);
    }

    /// <summary>
    /// Keeps the first segment of each declared namespace, so "Tolvane.UserEvent" counts as
    /// "Tolvane"; the set folds repeats together.
    /// </summary>
    private static HashSet<string> GameRootNamespaces() =>
    [
        .. SourceFolders.CSharpFiles(FolderGraph.Project)
            .SelectMany(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path)).GetRoot().DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>())
            .Select(declaration => declaration.Name.ToString().Split('.')[0]),
    ];
}
