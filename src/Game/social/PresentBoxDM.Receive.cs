using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

// Receiving the checked presents of a page, and the result's lines.
public static partial class PresentBoxDM
{
    /// <summary>
    /// Receives the page's checked presents in one request. All received: the success callback with the rebuilt page,
    /// the title and the message. Some not: the partial callback with the rebuilt page, the title, the message lines
    /// and the expired lines. The page kept is the old one's number, clamped to the pages left.
    /// </summary>
    /// <remarks>The user model is merged and the earned popups detected in both outcomes; failures are the API client's to show, and neither callback then runs.</remarks>
    public static void ReceivePagePresents(PresentBox box, Action<PresentBox, string, string> onSuccess, Action<PresentBox, string, List<string>, List<string>> onPartial)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onPartial);
        var ids = box.Presents.Where(present => present.IsReceive).Select(present => present.Present.Id).ToList();
        var conds = Conditions(box.Query).ToList();
        new Wendrel.SVAPI.ReceivePresent().Send(
            new ReceivePresentRequest(ids, conds),
            response =>
            {
                Merge(response.UserModel);
                Prune(ids);
                List<string> lines = [Text("m_present_receive_page") + "\n", .. ItemLines(box, ids)];
                onSuccess(CreatePresentBox(box.CurrentPage, box.Query), GetReceiveMessageTitle(), string.Join("\n", lines));
            },
            exception =>
            {
                var received = exception.ReceivedIds ?? [];
                var limited = exception.LimitExceededIds ?? [];
                var expired = exception.ExpiredIds ?? [];
                Merge(exception.UserModel);
                Prune([.. received, .. expired]);
                var title = GetReceiveErrorMessageTitle();
                var lines = new List<string>();
                if (received.Count > 0)
                {
                    lines.Add(Text("m_present_receive_page", received.Count));
                    title = GetReceiveMessageTitle();
                }

                if (limited.Count > 0)
                {
                    lines.Add(Text("m_present_receive_page_limit_exceeded") + "\n");
                }

                lines.AddRange(ItemLines(box, received));
                List<string> expiredLines = expired.Count > 0 ? [Text("ui_View_PresentBox_ExpiredDialogItem_1") + "\n", .. ItemLines(box, expired)] : [];
                onPartial(CreatePresentBox(box.CurrentPage, box.Query), title, lines, expiredLines);
            });
    }

    /// <summary>One line per item of the page's presents among the ids, grouped by item type and id in order of first appearance, amounts summed.</summary>
    private static IEnumerable<string> ItemLines(PresentBox box, ICollection<int> ids) =>
        box.Presents.Select(present => present.Present).Where(present => ids.Contains(present.Id))
            .GroupBy(present => (present.ItemType, present.ItemId))
            .Select(group =>
            {
                var first = group.First();
                return Text("m_present_receive_page_item", first.InlineImageTag, first.Name, group.Sum(present => present.Amount ?? 0), first.Unit);
            });

    private static void Merge(UserModel? changes)
    {
        var before = new UserModel(State.UserModel);
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        FeatureProviders.DetectPopups(before);
    }

    private static void Prune(ICollection<int> ids) => State.PresentAllList.RemoveAll(present => ids.Contains(present.Id));
}
