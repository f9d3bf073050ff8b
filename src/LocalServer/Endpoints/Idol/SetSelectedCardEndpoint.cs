using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// Dresses an idol in a suit the player may wear: a card of hers whose suit the player's card row has, a suit item of
/// hers the player holds, or an extra card of hers whose base card's row has the alternate colour. The suit taken off
/// records when, on the row it came from.
/// </summary>
internal sealed class SetSelectedCardEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/idol/setSelectedCard";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        var cardId = request.RequireInt("card_id");
        Check.Holds(master.IdolExists(idolId), $"The master data has no idol {idolId}.");
        var player = request.Player();
        var idol = Check.Owned(player.Find(IdolTables.Idol, idolId), "idol", idolId);
        var (source, owner) = master.SuitCard(cardId) ?? throw new BadRequestException($"The master data has no suit card {cardId}.");
        Check.Holds(owner == idolId, $"The suit card {cardId} is not of idol {idolId}.");
        Check.Holds(MayWear(player, source, cardId), $"The player may not wear the suit of card {cardId}.");

        var previous = idol["selected_card_id"]?.GetValue<int>() ?? 0;
        if (previous == cardId)
            return IdolTables.Answer(player);

        if (previous != 0 && master.SuitCard(previous) is { } worn)
            RecordTakenOff(player, worn.Source, previous, request.Now);
        idol["selected_card_id"] = cardId;
        player.Put(new StoredRow(IdolTables.Idol, idolId, idol));
        return IdolTables.Answer(player);
    }

    private bool MayWear(PlayerState player, SuitSource source, int cardId) => source switch
    {
        SuitSource.Card => player.Find(IdolTables.CardKind, cardId)?["has_suit"]?.GetValue<bool>() == true,
        SuitSource.SuitItem => player.Find(IdolTables.SuitItem, cardId) is not null,
        _ => master.BaseCardOfAlternate(cardId) is { } baseCard && player.Find(IdolTables.CardKind, baseCard)?["has_another_color"]?.GetValue<bool>() == true,
    };

    // A worn suit whose row went (a card given away, say) leaves nothing to record.
    private void RecordTakenOff(PlayerState player, SuitSource source, int cardId, long now)
    {
        var (table, key, field) = source switch
        {
            SuitSource.Card => (IdolTables.CardKind, cardId, "last_took_off_suit_at"),
            SuitSource.SuitItem => (IdolTables.SuitItem, cardId, "last_took_off_suit_at"),
            _ => (IdolTables.CardKind, master.BaseCardOfAlternate(cardId) ?? 0, "another_color_last_took_off_suit_at"),
        };
        if (player.Find(table, key) is not { } row)
            return;
        row[field] = now;
        player.Put(new StoredRow(table, key, row));
    }
}
