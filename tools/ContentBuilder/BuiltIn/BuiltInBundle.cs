using System.Collections.Immutable;
using Engine.Bundles;
using Tolvane.Features;

namespace ContentBuilder.BuiltIn;

/// <summary>The bundle of built-in templates: every family of <see cref="Families"/> written into one asset bundle.</summary>
public static class BuiltInBundle
{
    /// <summary>The bundle file's name in the folder the program keeps it in.</summary>
    public const string FileName = "builtin.bundle";

    /// <summary>Every family the built-in bundle holds: the shared ones, then each feature module's in the game's catalogue order.</summary>
    /// <remarks>A new family joins its feature's list in <see cref="FeatureFamilies"/>, or the shared list when every screen uses it.</remarks>
    public static ImmutableArray<IBuiltInFamily> Families { get; } =
        [.. FeatureFamilies.Shared, .. FeatureCatalogue.Modules.SelectMany(module => FeatureFamilies.Of(module))];

    /// <summary>The bytes of the bundle of every family.</summary>
    public static byte[] Build() => Build(Families);

    /// <summary>The bytes of a bundle of the families given, in their order.</summary>
    /// <exception cref="ArgumentException">Two families write assets of one name.</exception>
    public static byte[] Build(IEnumerable<IBuiltInFamily> families)
    {
        ArgumentNullException.ThrowIfNull(families);
        var writer = new AssetBundleWriter();
        foreach (var family in families)
        {
            family.AddTo(writer);
        }

        return writer.ToArray();
    }

    /// <summary>Adds a template whose root is named after the path's last segment, stored under the resource path.</summary>
    /// <remarks><paramref name="author"/> fills the root before the template is written.</remarks>
    public static AssetBundleWriter AddTemplate(this AssetBundleWriter writer, string path, Action<TemplateObject> author) =>
        writer.AddNamedTemplate(path, LastSegment(path), author);

    /// <summary>As <see cref="AddTemplate(AssetBundleWriter, string, Action{TemplateObject})"/>, the root named as its instances are by the tutorial's guides: the last segment followed by "(Clone)".</summary>
    public static AssetBundleWriter AddGuidedTemplate(this AssetBundleWriter writer, string path, Action<TemplateObject> author) =>
        writer.AddNamedTemplate(path, LastSegment(path) + "(Clone)", author);

    /// <summary>Adds a scene template: its root carries the entry point's own name, by which the game finds the current entry point.</summary>
    public static AssetBundleWriter AddSceneTemplate(this AssetBundleWriter writer, string path, Action<TemplateObject> author) =>
        writer.AddNamedTemplate(path, "EntryPoint", author);

    private static string LastSegment(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return path[(path.LastIndexOf('/') + 1)..];
    }

    private static AssetBundleWriter AddNamedTemplate(this AssetBundleWriter writer, string path, string rootName, Action<TemplateObject> author)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(author);
        var template = new SceneObjectTemplate(rootName);
        author(template.Root);
        return writer.AddTemplate(path, template);
    }
}
