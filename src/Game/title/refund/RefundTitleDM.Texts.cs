namespace Tolvane.DM;

// The fixed texts of the service-ended title. The notice and the attachment are demo stand-ins, marked as such: the
// real wording, the issuer and its contact office come with a release.
public static partial class RefundTitleDM
{
    private const string DemoNotice =
        "［デモ］この文面はデモ用の仮の文面です。実在のサービス、発行者、連絡先とは関係ありません。\n\n" +
        "平素より本アプリをご利用いただき、誠にありがとうございます。\n" +
        "本アプリは、2026年12月1日をもちましてサービスを終了いたしました。\n" +
        "サービスの終了に伴い、資金決済に関する法律に基づき、未使用の前払式支払手段の払戻しを以下のとおり行います。\n\n" +
        "■発行者\nデモ発行者（架空）\n\n" +
        "■払戻しの対象\n有償で発行されたプリズムおよび有償で発行された各種チケットのうち、未使用のもの（別紙の商品により発行されたもの）。無償で発行された分は対象となりません。\n\n" +
        "■お申込み方法\n「払戻し申込み」ボタンから申込みフォームを開き、国内の金融機関の口座とご連絡先をご入力ください。海外の口座へのお振込みはできません。\n\n" +
        "■お申込み期間\n2026年12月1日から2027年3月1日まで\n\n" +
        "■払戻しの方法\nご指定の口座へのお振込みにより行います。お申込みから約2か月でお振込みいたします。\n\n" +
        "■お問い合わせ先\nデモ払戻し窓口（架空） refund@example.invalid";

    private const string DemoSeparateSheet =
        "［デモ］別紙：払戻しの対象となる商品（デモ用の仮の一覧）\n" +
        "有償プリズム 60個\n" +
        "有償プリズム 300個\n" +
        "有償プリズム 980個\n" +
        "有償プリズム 3000個\n" +
        "有償ライブチケット 1枚\n" +
        "有償ライブチケット 5枚";

    public static string GetRefundMoneyDialogTitle() => "サービス終了に伴う未使用の前払式支払手段の払戻しに関するお知らせ";

    public static string GetRefundMoneyDialogYesButtonText() => "払戻し申込み";

    public static string GetRefundMoneyDialogEmptyMessage() => "払い戻し対象がありません";

    public static string GetEmptyRefundText() => "保有していません。";

    public static string GetRefundEndOfSentenceText() => "※有償で発行されたもののみが対象となります。";

    public static string GetRefundMoneyDialogNotice() => DemoNotice;

    /// <summary>The attachment, one string per line.</summary>
    public static string[] GetSeparateSheetText() => DemoSeparateSheet.Split('\n');
}
