using Engine;

namespace Mirrane;

/// <summary>Asks the user for one runtime permission at a time and reports the outcome to the requester's callbacks.</summary>
/// <remarks>Main thread only: the plug-in's answers are posted there before the callbacks run.</remarks>
public static class RequestPermissionService
{
    private static readonly LoopValue<RequestPermissionAndroid?> Running = new(LoopScope.Application, null);

    /// <summary>Whether a request waits for its end.</summary>
    public static bool IsRunning => Running.Value is not null;

    /// <summary>Starts a request for <paramref name="permission"/>.</summary>
    /// <exception cref="PermissionException">"StartRequestPermission() started." when a request is running; it is left as it is.</exception>
    public static void LaunchGrantFlow(
        GrantedPermissionDelegate grantedPermission, NeedExplainPermissionDelegate needExplainPermission, DeniedPermissionDelegate deniedPermission, string permission)
    {
        if (Running.Value is not null)
        {
            throw new PermissionException("StartRequestPermission() started.");
        }

        var request = new RequestPermissionAndroid(grantedPermission, needExplainPermission, deniedPermission, permission);
        Running.Value = request;
        request.StartRequestPermission();
    }

    /// <summary>Ends the running request, if any, and forgets it.</summary>
    public static void Dispose()
    {
        var request = Running.Value;
        Running.Value = null;
        request?.Dispose();
    }
}
