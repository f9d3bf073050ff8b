using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Tests.Net;
using SampleFacts;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.PresentBox;

namespace Game.Tests.View.Dialog;

/// <summary>The live-point offers' built-in templates against the local server on the sample master, for a player short of live points.</summary>
public abstract class LivePointOfferTest : NetHostTest
{
    // Ten regeneration steps short of full.
    protected const int Missing = 10;

    protected LivePointOfferTest()
    {
        StartSampleServer();
        OpenDictionary(SubscriptionFacts.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary(LiveSample.DictionaryTag);
        OpenDictionary(PresentBoxSample.PresentTag);
        OpenDictionary(FilterSorterSample.DictionaryTag);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    /// <summary>The screen canvas views are made under.</summary>
    protected SceneObject Canvas { get; }

    /// <summary>Logs in a player short of <see cref="Missing"/> regeneration steps, subscribed or not, and fetches the home as the screens would have.</summary>
    protected void LogInShort(bool subscribed)
    {
        var userId = LogInAs(new Dictionary<string, JsonNode?>
        {
            ["live_point_full_at"] = SampleMasterContent.Now.ToUnixTimeSeconds() + (Missing * MConstant.LivePointRecoverlyAt),
            ["live_point_broken"] = 0,
        });
        Server.Controls.SetSubscription(userId, active: subscribed);
        var fetched = false;
        HomeDM.FetchHomeInfo(() => fetched = true);
        WaitFor(() => fetched, "the home answer");
    }

    /// <summary>Opens the content and returns its frame once idle.</summary>
    protected CommonDialog OpenSettled(string path, Mirrane.IMemory bag)
    {
        var dialog = CommonDialog.Open(path, bag);
        Host.Settle(dialog);
        return dialog;
    }

    /// <summary>The top common dialog once idle.</summary>
    protected CommonDialog Settled()
    {
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return dialog;
    }

    /// <summary>Taps a button of the content, then steps the frames of the offer's close.</summary>
    protected void Tap(CommonDialog offer, SimpleButton? button)
    {
        Assert.NotNull(button);
        button.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(offer);
        Assert.False(offer.IsOpen());
    }

    /// <summary>The settled top dialog, which must be a present box, with its content; the box asks the server for its page first.</summary>
    protected PresentBoxDialogItem SettledPresentBox()
    {
        var box = DialogDriver.Top!;
        RunUntilWithServer(() => box.IdleState, "the present box's page and opening");
        return Assert.IsType<PresentBoxDialogItem>(box.ItemBase);
    }

    /// <summary>The query of a present box narrowed to live-point presents, named, its filter lit over the seeded player's empty box.</summary>
    protected static void AssertLivePointQuery(PresentBoxDialogItem box)
    {
        var query = Assert.IsType<FilterSorterQuery>(box.Query);
        var (kind, filter) = Assert.Single(query.Filters);
        Assert.Equal(FilterCondType.PresentBox, kind);
        var choice = Assert.IsType<PresentBoxFilter>(Assert.Single(filter));
        Assert.Equal((PresentBoxFilterCond.LivePoint, "ライブポイント", true), (choice.Condition, choice.Name, choice.IsSelected));
        Assert.True(box.FilterToggle!.IsOn);
        Assert.Equal("プレゼントはありません", box.EmptyLabel!.Text);
    }

    protected static string Label(SimpleButton? button) => button!.SceneObject.GetComponentInChildren<Sulvex.Components.TextView>(includeInactive: true)!.Text;
}
