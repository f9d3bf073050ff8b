/*
 * Checks the idol top page on hand-built components: which love gauge shows, how the walk to the
 * next idol is timed, what the profile tab keeps and how the backgrounds cross-fade. Enter makes
 * the scene and the page and binds them, but leaves filling the views to the test, which calls
 * SetupViews or starts a walk. The page's current idol lives in the scene, so the walk tests read
 * it from there.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Idol;
using IdolEntryPoint = Tolvane.View.Idol.EntryPoint;

namespace Game.Tests.Idol.Menu;

/// <summary>The idol top page of the sample's first idol against the local server: her love gauge, the walk to the next idol and the background's cross-fade.</summary>
public sealed class IdolTopPageTests : SampleMasterServerTest
{
    private const int IdolId = 1;

    public IdolTopPageTests() => OpenDictionary(IdolTopDM.TextTag);

    /// <summary>Entry i belongs to idol i + 1; an idol without an entry shows none, and her labels are filled all the same.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, -1)]
    public void OnlyTheIdolsOwnGaugeShows(int idolId, int shown)
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var top = Enter(idolId, out _);
        // Two gauges serve idols 1 and 2. Idol 3 would need a third entry, so she gets none and
        // ActiveGauge gives null.
        top.GaugeImage = [Gauge("Gauge1"), Gauge("Gauge2")];

        top.SetupViews(false);

        Assert.Equal(Enumerable.Range(0, 2).Select(i => i == shown), top.GaugeImage.Select(gauge => gauge!.SceneObject.ActiveSelf));
        Assert.Same(shown < 0 ? null : top.GaugeImage[shown], top.ActiveGauge(idolId));
        Assert.False(string.IsNullOrEmpty(top.NextRankRemainLabel!.Text));
        Assert.False(string.IsNullOrEmpty(top.TotalLoveLabel!.Text));
    }

    [Fact]
    public void TheNextIdolShowsNoSoonerThanFifteenFramesAfterHerLoadsBeganAndTheWalkWaitsForHer()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var top = Enter(IdolId, out var scene);
        // The expected idol is worked out before the walk, from the idol the walk starts at.
        var next = IdolTopDM.GetWalkIdolId(IdolId, true);

        top.NextIdol();
        top.NextIdol();
        var frames = 0;
        var walkOffMeanwhile = true;
        // The label is empty until the next idol's views are filled, so the frames counted are
        // those until she shows. The limit of 60 keeps a walk that never ends from hanging the
        // test, and the range check then fails.
        while (string.IsNullOrEmpty(top.TotalLoveLabel!.Text) && frames < 60)
        {
            // Once false, the flag stays false, so a single frame with the swipe enabled is enough
            // to fail the test.
            walkOffMeanwhile &= !top.SwipeUmpire!.IsEnable;
            Host.StepFrame();
            frames++;
        }

        // The second press came while she was loading, so the walk went one idol on.
        Assert.Equal(next, scene.CurrentIdol!.IdolId);
        // Two frames of slack are allowed above the delay, so fifteen to seventeen frames pass,
        // but not one fewer than the delay.
        Assert.InRange(frames, (int)IdolTop.DelayFrame, (int)IdolTop.DelayFrame + 2);
        Assert.True(walkOffMeanwhile, "The walk was on while she loaded.");
        // The swipe comes back shortly after she shows, not necessarily in the same frame.
        Host.StepFrames(3);
        Assert.True(top.SwipeUmpire!.IsEnable);
        Assert.False(top.IsIdolChanging);
    }

    [Fact]
    public void TheProfileTabStaysOpenThroughAWalkAndShowsTheNextIdolsProfile()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        SelectBoard? board = null;
        // The board is handed over through the dress callback because it has to be on the page
        // before the scene is bound.
        var top = Enter(IdolId, out var scene, top => board = top.SelectBoard = Board());
        var next = IdolTopDM.GetWalkIdolId(IdolId, true);
        top.SetupViews(false);
        // Tab 0 is the detail and tab 1 the profile.
        board!.ToggleGroup!.SetActive(1);

        top.NextIdol();
        Host.RunLoadsUntil(() => !top.IsIdolChanging, 120, "the walk to the next idol");

        Assert.Equal(next, scene.CurrentIdol!.IdolId);
        // The walk fills the views again, and this must not put the board back on its first tab.
        Assert.Equal((1, false, true), (board.ToggleGroup.ActiveToggleIndex, board.Detail!.ActiveSelf, board.Profile!.SceneObject.ActiveSelf));
        Assert.Equal(IdolTopDM.GetIdolProfile(next).CharactorVoiceActor, board.Profile.VoiceActor!.Text);
    }

    [Fact]
    public void TheOldBackgroundDissolvesOverTheNewOneInOneSecond()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var top = Enter(IdolId, out var scene);
        var background = new SceneObject("Background");
        var old = new Texture2D(8, 4);
        background.AddComponent<RawImage>().Texture = old;
        top.BgRectTransform = (RectTransform)background.Transform;
        top.BgRectTransform.SizeDelta = new Vector2(1136f, 640f);
        top.FadeImage = new SceneObject("Fade").AddComponent<FadeImage>();
        top.FadeImage.SceneObject.SetActive(false);
        var next = new Texture2D(8, 4);

        top.FadeStart(next);

        // The scene has the new picture at once. The old one moves to the fade image, which takes
        // on the background's size so that it covers the new one exactly while it dissolves.
        Assert.Same(next, scene.BackgroundImage);
        Assert.True(top.FadeImage.SceneObject.ActiveSelf);
        Assert.Same(old, top.FadeImage.Sprite!.Texture);
        Assert.Equal(new Vector2(1136f, 640f), ((RectTransform)top.FadeImage.Transform).SizeDelta);
        // The fade image is checked at 900 and at 1100 milliseconds, just before and just after
        // the full second.
        Host.Advance((int)(BackgroundCrossFade.Seconds * 1000) - 100);
        Assert.True(top.FadeImage.SceneObject.ActiveSelf, "The old picture was gone before the second was up.");
        Host.Advance(200);
        Assert.False(top.FadeImage.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The labels start empty, which the walk test uses to see when the next idol's views are
    /// filled. The optional dress step runs after the standard parts are set and before the
    /// binding.
    /// </summary>
    private static IdolTop Enter(int idolId, out IdolEntryPoint scene, Action<IdolTop>? dress = null)
    {
        var holder = new SceneObject("IdolScene");
        holder.SetActive(false);
        scene = holder.AddComponent<IdolEntryPoint>();
        scene.UpdateCurrentIdol(IdolTopDM.GetIdol(idolId));
        var top = new SceneObject("IdolTop").AddComponent<IdolTop>();
        top.NextRankRemainLabel = new SceneObject("NextRankRemain").AddComponent<LocalizedText>();
        top.TotalLoveLabel = new SceneObject("TotalLove").AddComponent<LocalizedText>();
        top.SwipeUmpire = new SceneObject("Swipe").AddComponent<SwipeGestureUmpire>();
        dress?.Invoke(top);
        top.BindEntryPoint(scene);
        return top;
    }

    // The board with its two tabs, the detail and the profile with the voice actor's label, woken once they are set.
    private static SelectBoard Board()
    {
        var holder = new SceneObject("SelectBoard");
        holder.SetActive(false);
        var board = holder.AddComponent<SelectBoard>();
        var tabs = new SceneObject("Tabs");
        tabs.SetParent(board.SceneObject);
        board.ToggleGroup = tabs.AddComponent<TolvaneToggleGroup>();
        // The order of the tabs matters, since the toggle group reports the open one by its index.
        board.Tabs = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var tab = new SceneObject("Tab" + i);
            tab.SetParent(tabs);
            tab.AddComponent<SimpleButton>();
            return (BasicToggle)tab.AddComponent<ColorToggle>();
        })];
        board.Detail = new SceneObject("Detail");
        board.Profile = new SceneObject("Profile").AddComponent<Profile>();
        board.Profile.VoiceActor = new SceneObject("VoiceActor").AddComponent<LocalizedText>();
        // Switching the holder on only now lets the board awake with its toggle group, tabs and
        // both pages in place.
        holder.SetActive(true);
        return board;
    }

    private static GaugeImage Gauge(string name) => new SceneObject(name).AddComponent<GaugeImage>();
}
