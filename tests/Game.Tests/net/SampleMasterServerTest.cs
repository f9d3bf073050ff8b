namespace Game.Tests.Net;

/// <summary>A test against the local server on a fixed clock, with the sample master it publishes open in the client too.</summary>
public abstract class SampleMasterServerTest : NetHostTest
{
    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected SampleMasterServerTest() => StartSampleServer();

    /// <summary>Seeds the showcase player of many cards, decks and crowns and logs the client in as that player.</summary>
    protected int LogInAsShowcase() => LogInAs(LocalServer.Testing.PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));

    /// <summary>Opens the published dictionaries of the tags.</summary>
    protected void OpenDictionaries(IEnumerable<string> tags)
    {
        foreach (var tag in tags)
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>Opens the sample master in the client with the tables given in place of the sample's, the server left as it is.</summary>
    protected void OpenSampleMasterWith(params ContentBuilder.Master.MasterTable[] tables)
    {
        var sample = ContentBuilder.Master.MasterContent.Sample();
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        OpenSampleMaster(new ContentBuilder.Master.MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
            Dictionaries = sample.Dictionaries,
        });
    }

    /// <summary>Visits the home, as the home scene does, so that the client holds the events the server delivers.</summary>
    protected void VisitHome()
    {
        var done = false;
        Tolvane.DM.HomeDM.FetchHomeInfo(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the home visit");
        Assert.True(done, "the home visit succeeded");
    }
}
