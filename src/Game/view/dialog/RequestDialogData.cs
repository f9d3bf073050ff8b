using Engine.Bundles;
using Mirrane;

namespace Tolvane.View.Common.Dialog;

/// <summary>One request to show a dialog: its template, its parameter bag and which stack it goes to.</summary>
public sealed class RequestDialogData
{
    public RequestDialogData(SceneObjectTemplate prefab, bool suspendable, bool systemDialog, IMemory? parameters)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        Prefab = prefab;
        Suspendable = suspendable;
        SystemDialog = systemDialog;
        Parameters = parameters;
    }

    public SceneObjectTemplate Prefab { get; }

    public IMemory? Parameters { get; }

    /// <summary>Opened through <see cref="Base.SuspendOrOpen"/>: while visible it holds back later suspendable requests.</summary>
    public bool Suspendable { get; }

    public bool SystemDialog { get; }

    /// <summary>Runs when the request leaves the queue without being shown, so whoever waits on the dialog still goes on.</summary>
    public Action? OnDropped { get; init; }
}
