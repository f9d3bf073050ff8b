using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Cards.Filter;

/// <summary>Opens the filter and sort dialogs on a headless host and taps their toggles through the event system.</summary>
internal static class FilterDialogDriver
{
    /// <summary>Frames enough for the rich frame's resize, which runs two frames after the groups are built.</summary>
    private const int LayoutFrames = 4;

    public static readonly HeadlessHostOptions Screen = new() { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 };

    /// <summary>What the host needs for dialogs: the scheduler, the engine's font and an event system.</summary>
    public static void Prepare(HeadlessHost host)
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        host.StepFrame();
    }

    /// <summary>Opens the dialog, lets it settle and lay out, and returns it; the callback's bag goes to <paramref name="results"/>.</summary>
    public static CommonDialog OpenSettled(HeadlessHost host, Func<IMemory, Action<IMemory?>, CommonDialog> open, IMemory bag, List<IMemory?> results)
    {
        var dialog = open(bag, results.Add);
        host.Settle(dialog);
        host.StepFrames(LayoutFrames);
        return dialog;
    }

    /// <summary>The live choice toggles of the dialog in display order; the All toggle has no data.</summary>
    public static List<FilterSorterToggle> Toggles(CommonDialog dialog) =>
        [.. dialog.ItemBase!.SceneObject.GetComponentsInChildren<FilterSorterToggle>().Where(toggle => SceneObject.IsAlive(toggle.SceneObject))];

    public static FilterSorterToggle Toggle(CommonDialog dialog, IFilterSorter? choice) => Toggles(dialog).Single(toggle => toggle.Data == choice);

    /// <summary>A press and release at the middle of the object, which must be the top hit there.</summary>
    public static void Tap(HeadlessHost host, SceneObject target)
    {
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var middle = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(middle, hits);
        Assert.True(hits.Count > 0 && IsWithin(hits[0].SceneObject, target), $"{target.Name} is not the top hit at {middle}: {(hits.Count > 0 ? hits[0].SceneObject.Name : "nothing")}.");
        host.Input.PointerDown(1, middle, 0);
        host.StepFrame();
        host.Input.PointerUp(1, middle, 0);
        host.StepFrame();
    }

    public static void Tap(HeadlessHost host, CommonDialog dialog, IFilterSorter? choice) => Tap(host, Toggle(dialog, choice).SceneObject);

    /// <summary>The on state of every toggle, All first or last as laid out, as 1 and 0.</summary>
    public static string States(CommonDialog dialog) => string.Concat(Toggles(dialog).Select(toggle => toggle.IsToggleOn ? '1' : '0'));

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }
}
