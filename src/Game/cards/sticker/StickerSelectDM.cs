using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The user's profile sticker choice: the owned stickers, their filter and sort, and the request that changes the choice.</summary>
public static class StickerSelectDM
{
    /// <summary>The tag of the sticker texts.</summary>
    public const string TextTag = "sticker";

    /// <summary>The title of the sticker choice.</summary>
    public static string GetStickerSelectDialogTitle() => LocaleDM.GetText(TextTag, "ui_View_Sticker_StickerSelectDialogItem_1") ?? string.Empty;

    /// <summary>The title of the question before a change.</summary>
    public static string GetStickerChangeConfirmTitle() => LocaleDM.GetText(TextTag, "ui_View_Sticker_StickerChangeConfirmDialogItem_1") ?? string.Empty;

    /// <summary>One sticker per owned sticker in the user model's order, the attached one marked as selected; a sticker without its master row is left out.</summary>
    public static List<Sticker> GetStickerList()
    {
        var attached = UserDM.AttachedUserStickerId;
        var list = new List<Sticker>();
        foreach (var userSticker in UserDM.UserStickerById.Values)
        {
            if (userSticker is not null && StickerMaster.Get(userSticker.StickerMasterId) is { } row)
            {
                list.Add(new Sticker(row, userSticker, attached is { } id && id == userSticker.Id));
            }
        }

        return list;
    }

    /// <summary>The sticker the user has attached, marked as selected when asked; none while none is attached or its row is missing.</summary>
    public static Sticker? GetSelectedSticker(bool isSelected) =>
        UserDM.AttachedStickerId is { } id && StickerMaster.Get(id) is { } row ? new Sticker(row, null, isSelected) : null;

    /// <summary>
    /// The stickers a query shows, in its sort; while a filter narrows the list the selected sticker comes first,
    /// whether the filter lets it through or not.
    /// </summary>
    public static List<Sticker> FetchStickerList(FilterSorterQuery query, IEnumerable<Sticker> stickerList, bool isFiltering)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(stickerList);
        var copy = stickerList.ToList();
        var selected = copy.FirstOrDefault(sticker => sticker.IsSelected);
        IEnumerable<Sticker> result = copy;
        foreach (var (type, conditions) in query.Filters)
        {
            result = FilterProducts(result, type, conditions);
        }

        var sorted = SortProducts(result, query.Sorter, query.Order).ToList();
        if (!isFiltering || selected is null)
        {
            return sorted;
        }

        sorted.RemoveAll(sticker => ReferenceEquals(sticker, selected));
        sorted.Insert(0, selected);
        return sorted;
    }

    /// <summary>The stickers that pass one filter kind; a kind the list does not offer is logged and lets every sticker pass.</summary>
    public static IEnumerable<Sticker> FilterProducts(IEnumerable<Sticker> stickers, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        switch (type)
        {
            case FilterCondType.Sticker:
                return ApplyFilter(stickers, conditions.Cast<StickerFilterCondition>().ToList());
            case FilterCondType.Idol:
                return ApplyFilter(stickers, conditions.Cast<IdolFilterCondition>().ToList());
            default:
                TnLogger.Error($"The sticker list has no filter of kind {type}.");
                return stickers;
        }
    }

    /// <summary>The stickers of the chosen idols, once per condition naming the idol; every idol chosen leaves the list as it is.</summary>
    public static IEnumerable<Sticker> ApplyFilter(IEnumerable<Sticker> stickers, List<IdolFilterCondition> conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        return conditions.Count == IdolMaster.Select(string.Empty).Count()
            ? stickers
            : stickers.Join(conditions, sticker => sticker.IdolId, condition => condition.IdolId, (sticker, _) => sticker);
    }

    /// <summary>The stickers of the chosen kinds, once per condition naming the kind; <see cref="StickerFilterCond.All"/> first leaves the list as it is.</summary>
    public static IEnumerable<Sticker> ApplyFilter(IEnumerable<Sticker> stickers, List<StickerFilterCondition> conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        return conditions.Count == 0 || conditions[0].Condition == StickerFilterCond.All
            ? stickers
            : stickers.Join(conditions, sticker => sticker.Type, condition => condition.Condition, (sticker, _) => sticker);
    }

    /// <summary>By release, stably, or in the owned order (reversed unless ascending); any other key leaves the order.</summary>
    public static IEnumerable<Sticker> SortProducts(IEnumerable<Sticker> stickers, IFilterSorterCondition? sorter, SortOrder order) =>
        (sorter as SorterInfoCondition)?.Condition switch
        {
            SortCond.Release => Sort(stickers, sticker => sticker.ReleasedAt, order),
            SortCond.Acquired => order == SortOrder.Asc ? stickers : stickers.Reverse(),
            _ => stickers,
        };

    /// <inheritdoc cref="ListSort.By"/>
    public static IEnumerable<T> Sort<T, TKey>(IEnumerable<T> values, Func<T, TKey> key, SortOrder order) => ListSort.By(values, key, order);

    /// <summary>Sends the new choice, merges the answered user model (which holds the new choice), then calls back; a refusal ends in the request's error dialogs.</summary>
    public static void UpdateSticker(Sticker sticker, Action? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(sticker);
        new Wendrel.SVAPI.SetSelectedSticker().Send(new Wendrel.Structure.SelectedStickerRequest(sticker.UniqueId), response =>
        {
            if (response.UserModel is { } model)
            {
                UserModelDiffDM.UpdateUserModel(model);
            }

            onSuccess?.Invoke();
        });
    }
}
