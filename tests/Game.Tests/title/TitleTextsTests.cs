/*
 * Checks the strings that the static TitleDM hands to the title screens, in two ways. Chosen texts
 * are compared word for word, while two sweeps find TitleDM's methods by reflection and look for
 * null results, so a newly added method that fits their filters is tested without being listed
 * here. Tests that depend on dictionary entries open the sample dictionary in the test's database
 * folder before they call TitleDM. Tests that depend on player data first call LogIn and then
 * change the state it returns, which TitleDM reads on later calls.
 */
using System.Globalization;
using System.Reflection;
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Wendrel.Structure;

namespace Game.Tests.Title;

/// <summary>The title flow's texts: their built-in wording, their formats, the dictionary's texts and the consent documents.</summary>
public sealed class TitleTextsTests : ClientStateTest
{
    /// <summary>
    /// Each row holds the getter itself, not its result, so the text is read when the theory runs
    /// and not while the rows are collected. Wording must match exactly, including the line breaks,
    /// the size markup and the full-width Ｘ.
    /// </summary>
    public static TheoryData<Func<string?>, string> Texts => new()
    {
        { TitleDM.GetContactButton, "お問い合わせ" },
        { TitleDM.GetDataRecoveryButton, "<size=18>キャッシュクリア</size>" },
        { TitleDM.GetDataMigrationButton, "データ引継ぎ" },
        { TitleDM.GetCrashRecoveryTitle, "注意" },
        { TitleDM.GetCrashRecoveryMessage, "予期せぬエラーにより、前回ゲームを\n正常に終了することができませんでした。\n同様の現象が連続して発生する場合は\nデータが破損している可能性がございます。\n\nタイトル画面よりキャッシュクリアを行うことで\n現象が改善される場合がございます。" },
        { TitleDM.GetCacheClearedMessage, "キャッシュクリアを行いました。\nアプリを再起動します。" },
        { TitleDM.GetCacheClearYesButtonText, "はい" },
        { TitleDM.GetSupportDataLinkRecoveryDialogContinueButtonText, "つづきから始める" },
        { TitleDM.GetFirstDownloadTitle, "確認" },
        { TitleDM.GetFirstTitleStrageShortageTitle, "注意" },
        { TitleDM.GetFirstTitleStrageShortageMessage, "空き容量が不足しているためダウンロードを\n中断しました。引き続きプレイを行うには\n空き容量が必要です。アプリを一度終了し、\n端末の空き容量を確保してください。\n\nOKでアプリを再起動します。" },
        { TitleDM.GetCapacityShortageMessage, "空き容量が不足しているためダウンロードを\n中断しました。引き続きプレイを行うには\n空き容量が必要です。アプリを一度終了し、\n端末の空き容量を確保してください。\n\nOKでアプリを再起動します。" },
        { TitleDM.GetDownloadResultDialogTitle, "確認" },
        { TitleDM.GetDownloadResultMessage, "データのダウンロードが完了しました" },
        { TitleDM.GetRetryConnectingMessage, "通信エラーが発生しました。\n通信環境の良いところでリトライしてください。" },
        { TitleDM.GetTitleStyleChangedTitle, "確認" },
        { TitleDM.GetTitleStyleChangedMessage, "データ更新があるためタイトルに戻ります。" },
        { TitleDM.GetTwitterString, "Ｘ" },
        { TitleDM.GetSuppotDialogTopTitle, "キャッシュクリア" },
        { TitleDM.GetDataLinkRecoveryResultUser, "現在のデータ(連携済み)" },
        { TitleDM.GetSupportDataLinkRecoveryDialogTwitterButtonText, "Ｘを使ってデータ引き継ぎ" },
        { TitleDM.GetFAQDialogCommonText, "よくあるお問い合わせ" },
        { TitleDM.GetContactDialogMigrationText, "データ復旧に関するお問い合わせ" },
        { TitleDM.GetTermOfUseTitle, "利用規約等の確認" },
        { TitleDM.GetGdprAgeConfirmationTitle, "16歳未満のお客様に関する確認" },
        { TitleDM.GetPersonalizedAdServingNoButtonText, "Decline" },
        { TitleDM.GetCrashReportConsentNoButtonText, "送信しない" },
        { TitleDM.GetNotifyRecommendDialogTitle, "通知確認" },
        { TitleDM.GetFavoriteIdolTitle, "お気に入り確認" },
        { TitleDM.GetTwitterLinkedTitle, "引き継ぎエラー" },
        { TitleDM.GetFacebookNotLinkedMessage, "このアカウントはどのデータとも紐付いていません" },
        { TitleDM.GetNorvuIdApiErrorMessage, "システムエラーが発生しました" },
        { TitleDM.GetPlatformLinkedMessage, "このアカウントは現在のデータと紐付けられています" },
        { TitleDM.GetNorvuidLoginFailedTitle, "引き継ぎエラー" },
        { TitleDM.GetSignInWithAppleLoginFailedMessage, "Sign In With Appleのログインに失敗しました" },
        { TitleDM.UpdateTermsDescriptionText, "このアプリを続けるには、利用規約及びプライバシーポリシーの同意が必要です。\n利用規約等の全文を確認するには「全文を見る」ボタンを、\n同意する場合は「同意する」ボタンをタップしてください。" },
    };

    /// <summary>
    /// No dictionary is opened and nobody is logged in here, so a text that came to depend on
    /// either would show up as a failing row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void EachTextIsItsBuiltInWording(Func<string?> text, string expected) => Assert.Equal(expected, text());

    /// <summary>
    /// Calls each public static TitleDM method that returns a string and takes no parameters, and
    /// collects the names of those that give null. Methods with optional parameters are passed
    /// over, because reflection still counts those parameters.
    /// </summary>
    [Fact]
    public void EveryTextAScreenReadsExistsAndOnlyThePrivacyPolicyDialogsAreNull()
    {
        TestMasterDatabase.OpenDictionary(Db.Folder, TitleSample.DictionaryTag, TitleSample.Texts());
        // The login comes first because the two texts are set on the state it returns. With values
        // in place, a getter that passes one of them on is not reported as null.
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });
        (state.TermsOfUseText, state.PrivacyPolicyText) = ("terms", "policy");

        // The query is lazy: the getters run only when the assertion below enumerates it, so the
        // dictionary and the state must still be in place then. Ordinal sorting makes the result
        // independent of the order in which reflection lists methods.
        var missing = typeof(TitleDM).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.ReturnType == typeof(string) && method.GetParameters().Length == 0)
            .Where(method => method.Invoke(null, null) is null)
            .Select(method => method.Name)
            .Order(StringComparer.Ordinal);

        // The whole list is compared, so the test fails both when another getter starts to return
        // null and when one of these three gains a text.
        Assert.Equal(["GetPrivacyPolicyNoButtonText", "GetPrivacyPolicyTitle", "GetPrivacyPolicyYesButtonText"], missing);
    }

    [Fact]
    public void FormatsFillTheirArgumentInTheDisplayCulture()
    {
        // The culture is kept and put back in the finally block, since a failed assertion would
        // otherwise leave ja-JP set for code that runs later in the same context.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ja-JP");
            // The id is written without digit grouping, unlike the file size below, where 12345
            // becomes 12,345.
            Assert.Equal("ID:12345", TitleDM.GetUserIDString(12345));
            Assert.Equal("Ver.1.2.3", TitleDM.GetAppVersionString("1.2.3"));
            // This getter returns the format with its placeholder still open, so the caller fills
            // in the number, as the test does here.
            Assert.Contains("最低1,234MB以上", string.Format(CultureInfo.CurrentCulture, TitleDM.GetConnectionConfirmMessage()!, 1234), StringComparison.Ordinal);
            Assert.Contains("ファイルサイズ：12,345MB", TitleDM.GetFirstDownloadMessage(12345), StringComparison.Ordinal);
            // The expected time is the value's own clock time at +09:00; converted to UTC it would
            // read 00:05:07.
            Assert.Equal("最終ログイン:2026/12/27 09:05:07", TitleDM.GetLastLoginAtString(new DateTimeOffset(2026, 12, 27, 9, 5, 7, TimeSpan.FromHours(9))));
            Assert.Equal("Ｘのログインに失敗しました", TitleDM.GetTwitterLoginFailedMessage(TitleDM.GetTwitterString()!));
            Assert.Equal("Facebookを使ってデータ引き継ぎ", TitleDM.GetPlatformText("Facebook"));
            Assert.Equal("ベルリンをあなたのお気に入りアイドルに\n設定してもよろしいですか？", TitleDM.GetFavoriteIdolMessage("ベルリン"));
            // Without an argument, the id text shows -1 and the version text shows 1.0.0.
            Assert.Equal("ID:-1", TitleDM.GetUserIDString());
            Assert.Equal("Ver.1.0.0", TitleDM.GetAppVersionString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The code is passed for both of the language's values, so the names English and 繁體中文 cannot
    /// come from the argument. Japanese gives null, meaning there is no question to ask.
    /// </summary>
    [Theory]
    [InlineData("en", "Englishでゲームを開始しますか？")]
    [InlineData("zh", "繁體中文でゲームを開始しますか？")]
    [InlineData("ja", null)]
    public void TheFirstLanguageChoiceAsksInTheLanguagesOwnWords(string code, string? expected) =>
        Assert.Equal(expected, TitleDM.GetFirstSelectLanguageMessage(new SettingsDM.Language(code, code)));

    [Fact]
    public void TheLinkDialogsReadTheTitleDictionaryAndTheGameServiceFlagChangesNothing()
    {
        TestMasterDatabase.OpenDictionary(Db.Folder, TitleSample.DictionaryTag, TitleSample.Texts());

        Assert.Equal("Ｘとの連携に失敗しました。", TitleDM.DataLinkFailed("Ｘ", true));
        // The flag's two values are compared with each other, so these lines hold whatever the
        // wording is; the line above pins the wording itself.
        Assert.Equal(TitleDM.DataLinkFailed("Ｘ", true), TitleDM.DataLinkFailed("Ｘ", false));
        Assert.Equal(TitleDM.DataLinkError("Game Center", false), TitleDM.DataLinkError("Game Center", true));
        Assert.Equal(TitleDM.DataLinkFailedTitle(), TitleDM.DataLinkErrorTitle());
        Assert.Equal("Facebook：未連携", TitleDM.GetNotLinkedServiceString("Facebook"));
        Assert.Equal("Sign In With Apple：連携済み", TitleDM.GetSignInWithAppleLinkedStateString(true));
        Assert.Equal("Sign In With Apple：未連携", TitleDM.GetSignInWithAppleLinkedStateString(false));
        Assert.Equal("現在のデータ", TitleDM.GetDataUnlinkResultUser());
    }

    [Fact]
    public void EveryLinkDialogTextHasItsDictionaryEntry()
    {
        TestMasterDatabase.OpenDictionary(Db.Folder, TitleSample.DictionaryTag, TitleSample.Texts());
        // Picks methods by name and by parameters that are only strings or booleans; a method
        // without parameters passes too, as All is true for an empty list. Names with Recovery are
        // left out; several of those have built-in wording in the table above. A link text whose
        // name fits none of these patterns is not checked here.
        var dictionary = typeof(TitleDM).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.ReturnType == typeof(string) && method.GetParameters().All(parameter => parameter.ParameterType == typeof(string) || parameter.ParameterType == typeof(bool)))
            .Where(method => method.Name.Contains("DataLink", StringComparison.Ordinal) || method.Name.Contains("DataUnlink", StringComparison.Ordinal)
                || method.Name.Contains("LinkedService", StringComparison.Ordinal) || method.Name.StartsWith("GetGameServiceLogin", StringComparison.Ordinal))
            .Where(method => !method.Name.Contains("Recovery", StringComparison.Ordinal))
            .ToList();

        // Arguments are built from each parameter's type: a method taking a string and a boolean
        // is called with Ｘ and true.
        var missing = dictionary.Where(method => method.Invoke(null, [.. method.GetParameters().Select(parameter => parameter.ParameterType == typeof(bool) ? (object)true : "Ｘ")]) is null);

        Assert.Empty(missing.Select(method => method.Name));
    }

    [Fact]
    public void TheConsentDocumentsAreEmptyUntilFetchedAndThenTheServersText()
    {
        Assert.Equal(string.Empty, TitleDM.GetAdPurposeOfUseText());
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });
        // Logging in alone brings no document: the text stays empty, not null, until the consent
        // state is set.
        Assert.Equal(string.Empty, TitleDM.GetAdPurposeOfUseText());

        // Only three of the four documents are filled in, so the last value compared below shows
        // that one missing from the response still reads as empty.
        state.GdprState = new Wendrel.GdprState(new FetchGdprDocumentResponse { AdPurposeOfUseText = "ad", CrashReportConsentText = "crash", AgeConfirmationText = "age" });

        Assert.Equal(("ad", "crash", "age", string.Empty), (TitleDM.GetAdPurposeOfUseText(), TitleDM.GetCrashReportConsentText(), TitleDM.GetGdprAgeConfirmationText(), TitleDM.GetPersonalizedAdServingText()));
    }
}
