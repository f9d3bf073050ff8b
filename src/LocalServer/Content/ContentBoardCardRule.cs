namespace LocalServer.Content;

/// <summary>What the board rules read of a card kind's master row.</summary>
internal sealed record ContentBoardCardRule(int Id, int IdolId, int LiveAttribute, int ContentFlowId, int? AdditionalContentFlowId);
