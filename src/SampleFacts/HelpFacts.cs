using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace SampleFacts;

/// <summary>The help pages the server keeps (terms, privacy policy and consent documents), by help category number.</summary>
public static class HelpFacts
{
    public const int TermsOfUse = 100;
    public const int PrivacyPolicy = 102;
    public const int AdPurposeOfUse = 301;
    public const int PersonalizedAdServing = 302;
    public const int CrashReportConsent = 303;
    public const int InformationNotice = 304;

    /// <summary>The page of each category the server answers; any other category is refused.</summary>
    public static readonly FrozenDictionary<int, string> ServerTexts = new Dictionary<int, string>
    {
        [TermsOfUse] = Articles("利用規約", 24),
        [PrivacyPolicy] = Articles("プライバシーポリシー", 12),
        [AdPurposeOfUse] = Articles("広告識別子の利用目的", 3),
        [PersonalizedAdServing] = Articles("パーソナライズ広告", 3),
        [CrashReportConsent] = Articles("クラッシュレポートの送信", 3),
        [InformationNotice] = Articles("情報の取り扱いについて", 3),
    }.ToFrozenDictionary();

    // A stand-in document of numbered articles, long enough for the terms to scroll.
    private static string Articles(string title, int count)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"（デモ）{title}\nこれはローカルサーバーの見本の文書で、実際の規約ではありません。\n");
        for (var article = 1; article <= count; article++)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n第{article}条（{title}の見本）\n本条は表示の確認のための見本です。長い文書が画面の中で読めることを確かめるための文章が続きます。\n");
        }

        return text.ToString();
    }
}
