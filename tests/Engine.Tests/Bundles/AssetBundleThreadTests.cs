/*
 * Proves that two bundles whose templates need each other's assets can load on two threads without
 * a deadlock. Two bundles are built so that each template names a text held by the other, and a
 * handler on the assembly resolve event holds both threads until both are in the middle of
 * loading. The loads then reach across at the same time, and a time limit turns a deadlock into a
 * failed test.
 */
using System.Reflection;
using Engine.Bundles;

namespace Engine.Tests.Bundles;

/// <summary>Loads from several threads at once; no engine host here, so awaiting is plain.</summary>
public sealed class AssetBundleThreadTests
{
    /// <summary>
    /// Prefix of assembly names that cannot be found; the handler reacts to it alone, so unrelated
    /// lookups in the process pass straight through.
    /// </summary>
    private const string ProbeAssembly = "AssetBundleTestsMissingAssembly";

    /// <summary>
    /// Bounds both the meeting at the barrier and the wait for the loads, so a deadlock ends the
    /// test and does not hang the run.
    /// </summary>
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task TwoBundlesResolvingIntoEachOtherOnTwoThreadsBothFinish()
    {
        var left = AssetBundle.Open(TemplateNeedingOtherBundle("left", "leftNotes", "rightNotes"));
        var right = AssetBundle.Open(TemplateNeedingOtherBundle("right", "rightNotes", "leftNotes"));
        using var bothLoading = new Barrier(2);

        // Binding a template first tries its unknown component type; holding both threads there makes each
        // reach into the other bundle while the other is mid-load, every run.
        Assembly? Meet(object? sender, ResolveEventArgs args)
        {
            if (args.Name.StartsWith(ProbeAssembly, StringComparison.Ordinal))
            {
                bothLoading.SignalAndWait(Guard);
            }

            // Null tells the runtime that this handler has no assembly to offer, so the type stays
            // unknown and loading goes on.
            return null;
        }

        // The event belongs to the whole process, so the finally block has to take the handler off
        // again even when the loads fail.
        AppDomain.CurrentDomain.AssemblyResolve += Meet;
        try
        {
            var loads = Task.WhenAll(
                Task.Run(() => left.LoadAsset<SceneObjectTemplate>("left")!),
                Task.Run(() => right.LoadAsset<SceneObjectTemplate>("right")!));

            var templates = await loads.WaitAsync(Guard);

            // WhenAll keeps the order of its tasks, so index 0 is the left template; its asset
            // source must give the text from the right bundle, which contains that bundle's name.
            Assert.Equal("right", ((TextAsset)templates[0].AssetSource!("rightNotes", typeof(TextAsset))!).Text);
            Assert.Equal("left", ((TextAsset)templates[1].AssetSource!("leftNotes", typeof(TextAsset))!).Text);
        }
        finally
        {
            AppDomain.CurrentDomain.AssemblyResolve -= Meet;
            left.Unload(false);
            right.Unload(false);
        }
    }

    private static byte[] TemplateNeedingOtherBundle(string name, string ownNotes, string otherNotes)
    {
        var template = new SceneObjectTemplate(name);
        // The missing component goes in before TestPanel and starts the assembly lookup that the
        // handler waits in. The suffix gives each bundle an assembly name of its own.
        template.Root.AddComponent($"Missing.Component, {ProbeAssembly}{name}");
        template.Root.AddComponent<TestPanel>().Set(nameof(TestPanel.Notes), TemplateValue.Asset(otherNotes));
        return new AssetBundleWriter().AddText(ownNotes, name).AddTemplate(template).ToArray();
    }
}
