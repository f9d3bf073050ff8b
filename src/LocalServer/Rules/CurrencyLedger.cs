using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The movements of the paid-and-free currencies that the history shows, recorded by every path that moves them.</summary>
internal static class CurrencyLedger
{
    public const int SnsCoin = 1;
    public const int GachaPoint = 104;
    public const int GachaBailoutTicket = 108;
    public const int SuitPremiereTicket = 151;

    public const string LiveContinue = "ライブのコンティニュー";
    public const string LiveReward = "ライブ報酬";
    public const string TestClear = "テストクリア報酬";
    public const string CardMaxLevelReward = "カードの最大レベル到達報酬";
    public const string LoginBonus = "ログインボーナス";

    /// <summary>Records a change of the premium coins; nothing for no change.</summary>
    public static void Coins(PlayerState player, string label, long amount, long now)
    {
        if (amount != 0)
            player.Record(new CurrencyMovement(SnsCoin, null, label, amount, now));
    }

    /// <summary>Whether the currency has kinds, so a history of it names one.</summary>
    public static bool HasKinds(int itemType) => itemType is GachaPoint or GachaBailoutTicket;

    public static bool IsCurrency(int itemType) => itemType is SnsCoin or GachaPoint or GachaBailoutTicket or SuitPremiereTicket;
}
