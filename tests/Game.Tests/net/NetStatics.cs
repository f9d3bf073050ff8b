namespace Game.Tests.Net;

/// <summary>The tests that touch the server client's static state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetStatics
{
    public const string Name = "Net statics";
}
