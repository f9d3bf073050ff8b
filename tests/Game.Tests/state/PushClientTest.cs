using Game.Tests.Platform.Services;
using Tolvane.View.Common.Dialog;
using Wendrel;

namespace Game.Tests.State;

/// <summary>A logged-in client whose push client the test drives, counting the asset-update dialogs a push opens.</summary>
public abstract class PushClientTest : ClientStateTest
{
    protected PushClientTest()
    {
        PushNotification.Client = Client;
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.View.SceneBridge.Install();
        SystemMessageDialog.NeedUpdateAssetErrorOpened += CountDialog;
    }

    internal TestPushClient Client { get; } = new();

    protected int UpdateDialogs { get; private set; }

    public override void Dispose()
    {
        SystemMessageDialog.NeedUpdateAssetErrorOpened -= CountDialog;
        base.Dispose();
    }

    private void CountDialog() => UpdateDialogs++;
}
