using Game.Tests.Platform.Services;
using Tolvane.View.Common.Dialog;
using Wendrel;

namespace Game.Tests.State;

/// <summary>A push client the test drives in place of the platform's, counting the asset-update dialogs a push opens; made on a started host.</summary>
internal sealed class PushClientRecorder : IDisposable
{
    public PushClientRecorder()
    {
        PushNotification.Client = Client;
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.View.SceneBridge.Install();
        SystemMessageDialog.NeedUpdateAssetErrorOpened += CountDialog;
    }

    public TestPushClient Client { get; } = new();

    public int UpdateDialogs { get; private set; }

    public void Dispose() => SystemMessageDialog.NeedUpdateAssetErrorOpened -= CountDialog;

    private void CountDialog() => UpdateDialogs++;
}
