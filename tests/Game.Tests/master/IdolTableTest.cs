namespace Game.Tests.Master;

/// <summary>Idol tables written by the content builder's writer as an encrypted master database, with the idol dictionary open.</summary>
public abstract class IdolTableTest : SampleTableTest<IdolContent>;
