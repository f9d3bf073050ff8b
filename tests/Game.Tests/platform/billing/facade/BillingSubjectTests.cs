using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.View.Common;
using Wendrel;
using static Tolvane.DM.InfoTriggerDM;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Platform.Billing.Facade;

/// <summary>The guide home for a purchase waiting for delivery: when it holds back, and what closing it lets the home do.</summary>
public sealed class BillingSubjectTests : SampleMasterServerTest
{
    public BillingSubjectTests() => OpenDictionary(HomeBadgeFacts.ShopTag);

    [Fact]
    public void TheGuideWaitsForTheTutorialsEndAndClosingItLetsTheNextHomeVisitResume()
    {
        LogInAs(new PlayerSeed());
        ClearScreen();
        BillingSubject.PendingTransactionGuideToHomePU();
        Host.StepFrame();
        Assert.Null(DialogDriver.Top);

        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        Wendrel.State.Inst!.IsExecuteBillingResume = true;
        ClearScreen();
        BillingSubject.PendingTransactionGuideToHomePU();
        WaitFor(() => DialogDriver.Top is not null, "the guide");
        var guide = DialogDriver.Top!;
        Host.Settle(guide);

        Assert.Equal(("未完了の購入", "未完了の購入があります。ホーム画面に戻ると受け取れます。"), (guide.Title(), guide.Message()));
        Host.Press(guide, ButtonType.Yes);
        Assert.False(Wendrel.State.Inst!.IsExecuteBillingResume);
    }

    [Fact]
    public void TheGuideHoldsBackWhileAnInfoTriggerPopupIsOpen()
    {
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() } });
        ClearScreen();
        var popup = new HeldPopup();
        InfoTrigger.ShowInfoTrigger(popup, null, () => { }, null);

        Assert.True(InfoTrigger.IsActive);
        BillingSubject.PendingTransactionGuideToHomePU();
        Host.StepFrame();
        Assert.Null(DialogDriver.Top);

        popup.Close!();
        popup.Close!();
        Assert.False(InfoTrigger.IsActive);
    }

    /// <summary>Starts from a clear screen: the login's loading barrier is gone.</summary>
    private void ClearScreen()
    {
        Loading.HideAll();
        Host.StepFrame();
    }

    /// <summary>A popup that stays open until the test closes it.</summary>
    private sealed class HeldPopup : IInfoTrigger
    {
        public Action? Close { get; private set; }

        public void Show(Action? onOpen, Action onClose, Action<Action>? onRead) => Close = onClose;
    }
}
