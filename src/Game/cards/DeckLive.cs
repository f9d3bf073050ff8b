using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The live a deck is rated or recommended for: its song and the card ability its event bonus counts, if any.</summary>
public readonly record struct DeckLive(int LiveId, CardAbilityType? Ability);
