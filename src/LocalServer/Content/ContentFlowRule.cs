namespace LocalServer.Content;

/// <summary>One flow of a card's content board: its stages with grade and coin price, their item costs and contents.</summary>
/// <remarks>A normal flow's stages have grade 0; costs name items, kinds already resolved for the card.</remarks>
internal sealed record ContentFlowRule(
    IReadOnlyList<(int Stage, int Grade, int? Coins)> Stages,
    IReadOnlyList<(int Stage, int ItemId, int Amount)> Costs,
    IReadOnlyList<(int Stage, int ContentType)> Contents);
