namespace Game.Tests.Master;

/// <summary>Card tables written by the content builder's writer as an encrypted master database, with the card dictionary open.</summary>
public abstract class CardTableTest : SampleTableTest<CardContent>;
