using ContentBuilder.Packs;
using Tests.Shared;

namespace Game.Tests.Desktop;

/// <summary>The demo packs published once for the whole test run, copied into a content folder as a previous start would have left them.</summary>
/// <remarks>Synthesising the packs takes seconds; the published copy is the one a later start of the program reuses.</remarks>
internal static class PublishedDemoPacks
{
    /// <summary>Copies the published packs and their record into the content folder.</summary>
    public static void CopyInto(string contentDirectory) => RunContent.CopyInto(RunContent.Folder("demo-packs", folder => DemoPacks.Publish(folder)), contentDirectory);
}
