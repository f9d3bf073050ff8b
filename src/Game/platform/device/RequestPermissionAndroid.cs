/*
 * Turns the permission plug-in's static events into the requester's three callbacks for the length
 * of one request. The constructor subscribes, StartRequestPermission sets the plug-in going, and
 * the handlers pass its answers on, some with actions the requester may invoke. Those actions ask
 * again, open the settings or end the request. Ending goes through
 * RequestPermissionService.Dispose, which empties its slot and then calls Dispose here.
 */
namespace Mirrane;

/// <summary>One running permission request: it follows the plug-in's answers until a grant, a cancel or a finish ends it.</summary>
/// <remarks>Main thread only. Asking again always names the permission the request was made with.</remarks>
public sealed class RequestPermissionAndroid : IDisposable
{
    private readonly string _permission;
    private readonly GrantedPermissionDelegate _defaultGrantedPermission;
    private readonly NeedExplainPermissionDelegate _defaultNeedExplainPermission;
    private readonly DeniedPermissionDelegate _defaultDeniedPermission;
    private bool _disposed;

    public RequestPermissionAndroid(
        GrantedPermissionDelegate grantedPermission, NeedExplainPermissionDelegate needExplainPermission, DeniedPermissionDelegate deniedPermission, string permission)
    {
        // All arguments are checked before the first subscription, so a refused one leaves no
        // handler behind on the static events.
        ArgumentNullException.ThrowIfNull(grantedPermission);
        ArgumentNullException.ThrowIfNull(needExplainPermission);
        ArgumentNullException.ThrowIfNull(deniedPermission);
        ArgumentException.ThrowIfNullOrEmpty(permission);
        _defaultGrantedPermission = grantedPermission;
        _defaultNeedExplainPermission = needExplainPermission;
        _defaultDeniedPermission = deniedPermission;
        _permission = permission;
        AndroidRequestPermission.GrantedRequestPermission += HandleRequestPermissionGranted;
        AndroidRequestPermission.DeniedRequestPermission += HandleRequestPermissionDenied;
        AndroidRequestPermission.NeedExplainRequestPermission += HandleRequestPermissionNeedExplain;
    }

    public void StartRequestPermission() => AndroidRequestPermission.StartRequestPermission(_permission);

    /// <summary>Unsubscribes and tells the plug-in the request is finished; only the first call does so.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // Set before Finish runs, so a nested call returns at the check above. Unsubscribing also
        // precedes Finish, so an answer raised from there no longer reaches this request.
        _disposed = true;
        AndroidRequestPermission.GrantedRequestPermission -= HandleRequestPermissionGranted;
        AndroidRequestPermission.DeniedRequestPermission -= HandleRequestPermissionDenied;
        AndroidRequestPermission.NeedExplainRequestPermission -= HandleRequestPermissionNeedExplain;
        AndroidRequestPermission.Finish();
    }

    /// <summary>
    /// Ends through the service, not this object's own Dispose: otherwise the service would still
    /// hold the request and LaunchGrantFlow would throw for the next one.
    /// </summary>
    private static void NeedExplainCancelAction() => RequestPermissionService.Dispose();

    private static void DeniedFinishAction() => RequestPermissionService.Dispose();

    private void NeedExplainNormalOkAction() => AndroidRequestPermission.RequestPermission(_permission);

    private void NeedExplainAppFinishOkAction() => AndroidRequestPermission.RequestPermission(_permission);

    private void NeedExplainOpenSettingsOkAction() => AndroidRequestPermission.OpenSettings();

    private void HandleRequestPermissionGranted()
    {
        // The service is idle before the callback runs, so the callback may start another request.
        RequestPermissionService.Dispose();
        _defaultGrantedPermission();
    }

    /// <summary>
    /// Kind 2 gives AppFinish with an action that asks again, 3 gives OpenSettings. An undefined
    /// number, say 7, gives null, so no callback runs and the request stays open.
    /// </summary>
    private void HandleRequestPermissionNeedExplain(int kind, string permission)
    {
        _ = permission;
        (PermissionExplainType Type, Action Ok)? explained = kind switch
        {
            (int)PermissionExplainType.Normal => (PermissionExplainType.Normal, NeedExplainNormalOkAction),
            (int)PermissionExplainType.AppFinish => (PermissionExplainType.AppFinish, NeedExplainAppFinishOkAction),
            (int)PermissionExplainType.OpenSettings => (PermissionExplainType.OpenSettings, NeedExplainOpenSettingsOkAction),
            _ => null,
        };
        if (explained is { } answer)
        {
            _defaultNeedExplainPermission(answer.Type, answer.Ok, NeedExplainCancelAction);
        }
    }

    /// <summary>
    /// A denial does not end the request by itself. The first action shows the explain callback as
    /// AppFinish without waiting for the plug-in; the second ends the request.
    /// </summary>
    private void HandleRequestPermissionDenied() =>
        _defaultDeniedPermission(() => _defaultNeedExplainPermission(PermissionExplainType.AppFinish, NeedExplainAppFinishOkAction, NeedExplainCancelAction), DeniedFinishAction);
}
