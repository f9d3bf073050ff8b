using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>A continue can be offered: the coins pay every continue not yet paid and this one.</summary>
    public static bool IsRecoverable =>
        Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount is { } pending
        && UserDM.SnsCoin >= (long)MConstant.SnsCoinPerLiveRecovery * (pending + 1);

    public static RecoverySnscoinInfo GetRecoverySnscoinInfo() => new();

    /// <summary>Continues: on the server's grant refills HP and starts the no-damage grace at <paramref name="currentTime"/> (music ms).</summary>
    public static void Recover(int currentTime, Action onSuccess)
    {
        var state = State;
        new Wendrel.SVAPI.SaveLiveRecoveryCount().Send(new SaveLiveRecoveryCountRequest(state.TransactionId), response =>
        {
            state.HP = state.InitialHP;
            state.RecoveryTime = currentTime;
            state.LiveTotalRecoveryCount = response.LiveTotalRecoveryCount;
            Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount = response.LiveUnprocessedRecoveryCount;
            Wendrel.TnLocalStorage.Save();
            onSuccess();
        });
    }

    /// <summary>Pays the continues not yet paid; on success clears the stored count and takes in the answer.</summary>
    public static void UseSnsCoinForUnprocessedRecovery(Action onSuccess) =>
        new Wendrel.SVAPI.UseSnsCoinForUnprocessedRecovery().Send(new UseSnsCoinForUnprocessedRecoveryRuquest(State.TransactionId), response =>
        {
            Wendrel.TnLocalStorage.LiveUnprocessedRecoveryCount = 0;
            Wendrel.TnLocalStorage.Save();
            TakeIn(response.UserModel, null, null, onSuccess);
        });
}
