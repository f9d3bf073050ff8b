using Engine;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The start-up's data side: the culture, the restart's clean-up and the service check.</summary>
/// <remarks>Main thread only.</remarks>
public static class IntroDM
{
    private static readonly LoopValue<Action<Action<bool>>> ServiceCheckInUse = new(LoopScope.Application, AskTheServer);

    /// <summary>What asks whether the service has ended and hands the answer on: the server's service check unless replaced.</summary>
    internal static Action<Action<bool>> ServiceCheck
    {
        get => ServiceCheckInUse.Value;
        set => ServiceCheckInUse.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Sets the culture, then calls <paramref name="callback"/> at once.</summary>
    public static void Initialize(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        WorldDM.SetCulture();
        Config.Initialize();
        callback();
    }

    /// <summary>A soft restart: everything of the current login is dropped, so the next login starts clean.</summary>
    public static void Restart()
    {
        StaticCleaner.Clean();
        WorldDM.SetCulture();
    }

    /// <summary>Asks the server whether the service has ended; <paramref name="onSuccess"/> gets true when it has.</summary>
    /// <remarks>Failures are the server API client's retry dialogs; the answer then comes after a retry, or never.</remarks>
    public static void SendSoutStatus(Action<bool> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ServiceCheck(onSuccess);
    }

    // The start-up key signs the check and stays the session key: the next login sets its own before it sends.
    private static void AskTheServer(Action<bool> onSuccess) =>
        DMHttpApi.SetTemporarySessionKey(ServerConfig.StartupKey, _ =>
            new Wendrel.SVAPI.GetSoutFlag().Send(new GetSoutRequest(), response => onSuccess(response.IsSout)));
}
