namespace Game.Tests.Net;

/// <summary>A test against the local server on a fixed clock, with the sample master it publishes open in the client too.</summary>
public abstract class SampleMasterServerTest : NetHostTest
{
    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected SampleMasterServerTest() => StartSampleServer();
}
