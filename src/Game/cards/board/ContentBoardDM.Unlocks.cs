using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The unlock requests, the stages they opened in effect order, and the coin payment preview.
public static partial class ContentBoardDM
{
    private const int EffectPassCount = 8;

    /// <summary>The coin-use confirmation of a stage.</summary>
    public sealed record SnsCoinUseInfo(string Title, string Message, string YesText, string NoText, string BeforeAmount, string BeforeAmountDetail, string AfterAmount, string AfterAmountDetail);

    /// <summary>
    /// Unlocks every locked stage up to the group (for an extension stage also every locked normal stage), paid with
    /// items or coins; the callback, when given, receives the stages this opened, by stage.
    /// </summary>
    /// <remarks>The server decides and charges; a failed request never calls back, the API client's dialogs handle it.</remarks>
    public static void UnlockContent(ContentGroup contentGroup, bool usesItems, Action<List<ContentGroup>>? callback)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        if (contentGroup.IsPremiumContent)
        {
            UnlockPremiumContent(contentGroup, usesItems, callback);
            return;
        }

        var cardId = contentGroup.CardId;
        Action<Action<UserModelResponse>> send = contentGroup.IsAdditionalContent
            ? done => new UnlockAdditionalContent().Send(new UnlockAdditionalContentRequest(cardId, contentGroup.AdditionalStage, usesItems), done)
            : done => new UnlockContent().Send(new UnlockContentRequest(cardId, contentGroup.Stage, usesItems), done);
        send(response =>
        {
            var before = TakeUnlock(response);
            if (callback is null)
            {
                return;
            }

            var unique = before.UserCardUniqueByCardId?.GetValueOrDefault(cardId);
            var (stage, additionalStage) = (unique?.ContentFlowStage ?? 0, unique?.AdditionalContentFlowStage ?? 0);
            var opened = GetContentBoard(cardId).ContentGroups.Where(group => group.IsAdditionalContent
                ? contentGroup.IsAdditionalContent && group.AdditionalStage > additionalStage && group.AdditionalStage <= contentGroup.AdditionalStage
                : group.Stage > stage && group.Stage <= contentGroup.Stage);
            callback([.. opened.OrderBy(group => group.Stage)]);
        });
    }

    /// <summary>Unlocks every locked premium stage up to the group; the callback, when given, receives those stages by stage.</summary>
    public static void UnlockPremiumContent(ContentGroup contentGroup, bool usesItems, Action<List<ContentGroup>>? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        var cardId = contentGroup.CardId;
        new UnlockPremiumContent().Send(new UnlockPremiumContentRequest(cardId, contentGroup.Stage, usesItems), response =>
        {
            var before = TakeUnlock(response);
            if (onSuccess is null)
            {
                return;
            }

            var stage = before.UserCardPremiumBoardById?.GetValueOrDefault(cardId)?.PremiumContentFlowStage ?? 0;
            onSuccess([.. GetPremiumBoard(cardId).ContentGroups.Where(group => group.Stage > stage && group.Stage <= contentGroup.Stage).OrderBy(group => group.Stage)]);
        });
    }

    /// <summary>The groups in effect order: one pass per kind, a group listed in every pass whose kind it holds.</summary>
    public static List<ContentGroup> UnlockEffectSort(IEnumerable<ContentGroup> contentGroups)
    {
        ArgumentNullException.ThrowIfNull(contentGroups);
        var groups = contentGroups.ToList();
        return [.. Enumerable.Range(0, EffectPassCount).SelectMany(pass => groups.Where(group => group.Contents.Exists(content => EffectPass(content) == pass)))];
    }

    /// <summary>The pass of the unlock effects that plays the content's kind; none for an empty entry.</summary>
    private static int? EffectPass(ContentBase? content) => content switch
    {
        AbilityContent => 0,
        SuitContent => 1,
        HomeVoiceMotionSetContent => 2,
        SideStoryContent => 3,
        CardImageContent => 4,
        SkillContent => 5,
        AnotherSuitContent => 6,
        IdolAutographContent => 7,
        _ => null,
    };

    /// <summary>The coin-use confirmation: free coins go first; a price above the coins held leaves negative amounts.</summary>
    public static SnsCoinUseInfo GetContentSnsCoinUseInfo(ContentGroup contentGroup)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        var price = contentGroup.Requirement.SnsCoin;
        var (paid, free) = (UserDM.BillingSnsCoin, UserDM.FreeSnsCoin);
        (int Free, int Paid) after = free == 0 ? (0, paid - price)
            : free < price ? (0, paid + free - price)
            : (free - price, paid);
        var icon = CoinIcon();
        var held = free + paid;
        return new SnsCoinUseInfo(
            Text("ui_View_Card_ContentBoardDialogItem_4"),
            Text("ui_View_Card_ContentBoardDialogItem_3", icon, LocaleDM.GetText("item", "item_name_sns_coin") ?? string.Empty, price),
            Text("ui_View_Card_ContentBoardDialogItem_5"),
            Text("ui_View_Card_ContentBoardDialogItem_6"),
            Text("ui_View_Card_ContentBoardDialogItem_8", icon, held),
            Text("ui_View_Card_ContentBoardDialogItem_7", free, paid),
            Text("ui_View_Card_ContentBoardDialogItem_8", icon, held - price),
            Text("ui_View_Card_ContentBoardDialogItem_7", after.Free, after.Paid));
    }

    /// <summary>Merges the answer and queues the popups it earned: with every effect skipped, only the mission ones.</summary>
    private static UserModel TakeUnlock(UserModelResponse response)
    {
        var before = Merge(response);
        if (CurrentSkipMode == MemorialBoardUnlockEffectSkipMode.All)
        {
            FeatureProviders.DetectPopupsOf(before, GetInfoTriggerForSkipModeAll());
        }
        else
        {
            FeatureProviders.DetectPopups(before);
        }

        return before;
    }

    private static string CoinIcon() => LocaleDM.GetText("item", MConstant.SnsCoinInlineImageTagDicKey) ?? string.Empty;
}
