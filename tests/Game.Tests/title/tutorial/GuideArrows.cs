using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.View.Tutorial;

namespace Game.Tests.Title.Tutorial;

/// <summary>
/// Follows the main-play tutorial's guide on a headless host as a player would: waits until its pointer has come in
/// over an object, then presses the button the guide holds, reading through the first-visit guide pages on the way.
/// </summary>
/// <param name="host">The host the guide runs on.</param>
/// <param name="runUntil">Steps until the condition holds, failing with the description when it does not.</param>
internal sealed class GuideArrows(HeadlessHost host, Action<Func<bool>, string> runUntil)
{
    /// <summary>Steps until the guide's pointer has come in over the object, then presses the guide's button as a tap on it would.</summary>
    public void Follow(string name, Func<SceneObject?> target)
    {
        WaitForPointer(name, target);
        Assert.True(MainTutorialManager.Instance.ClickFocusButton(), $"the guide over {name} had no button to press");
    }

    /// <summary>Steps until the guide's pointer has come in and the centre of its hole lies on the object.</summary>
    /// <remarks>The first-visit guide pages that come before the pointer are read through.</remarks>
    public void WaitForPointer(string name, Func<SceneObject?> target) =>
        runUntil(
            () => ReadGuidePages() && MainTutorialManager.Instance is { IsPlaying: true, Barrier: { FocusBarrier: { RaycastTarget: false } hole } barrier } && barrier.IsCursorSlideDone
                && target() is { ActiveInHierarchy: true, Transform: RectTransform wanted }
                && Contains(wanted, Centre(hole.RectTransform)),
            $"the guide's pointer on {name}");

    /// <summary>Reads through the guide pages on top, if any; true when none is open.</summary>
    public bool ReadGuidePages()
    {
        if (TutorialManager.IsOpenTutorialDialog && DialogDriver.Top is { IdleState: true } pages)
        {
            host.ReadThrough(pages);
        }

        return !TutorialManager.IsOpenTutorialDialog;
    }

    /// <summary>The lower left and upper right corners of the rectangle on the screen.</summary>
    public static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y));
    }

    private static bool Contains(RectTransform rect, Vector2 point)
    {
        var (min, max) = WorldBounds(rect);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var (min, max) = WorldBounds(rect);
        return (min + max) / 2;
    }
}
