namespace Game.Tests.Net;

/// <summary>A test against the local server on a fixed clock, with the sample master it publishes open in the client too.</summary>
public abstract class SampleMasterServerTest : NetHostTest
{
    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected SampleMasterServerTest() => StartSampleServer();

    /// <summary>Opens the published dictionaries of the tags.</summary>
    protected void OpenDictionaries(IEnumerable<string> tags)
    {
        foreach (var tag in tags)
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>Opens the sample master in the client with the tables given in place of the sample's, the server left as it is.</summary>
    protected void OpenSampleMasterWith(params ContentBuilder.Master.MasterTable[] tables) =>
        OpenAlteredSampleMaster(ContentBuilder.Master.MasterContent.Sample().ConstantInts, tables);

    /// <summary>Opens the sample master in the client with one integer constant replaced, the server left as it is; the dictionaries must be opened again.</summary>
    protected void OpenSampleMasterWith(Tolvane.DM.Dbapi.ConstantInt key, int value) =>
        OpenAlteredSampleMaster(new Dictionary<Tolvane.DM.Dbapi.ConstantInt, int>(ContentBuilder.Master.MasterContent.Sample().ConstantInts) { [key] = value }, []);

    /// <summary>
    /// Starts the live through the live start with the first deck, lets <paramref name="atStart"/> look at the play
    /// started, then finishes it cleared with the score, combo and HP given.
    /// </summary>
    protected void PlayCleared(Tolvane.DM.LiveSelectDM.LiveIdentifer identifier, int score, int combo, int hp, Action<Wendrel.LivePerformanceState>? atStart = null)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        var points = Tolvane.DM.Dbapi.LiveDifficultyMaster.Get(identifier.Live!.LiveId, identifier.Difficulty)!.LivePoint;
        string? outcome = null;
        Tolvane.DM.LiveDeckSelectDM.LiveStart(
            identifier, null, Tolvane.DM.DeckMode.EditMode, Tolvane.DM.WendrelDM.DeckDM.GetDeckByUserDeckId(1), points, false, false,
            () => outcome = "success", null, null, _ => outcome = "failure", _ => outcome = "failure", null, null, null, () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the live start");
        Assert.Equal("success", outcome);
        var play = Wendrel.State.Inst!.LivePerformanceState!;
        atStart?.Invoke(play);
        (play.Score, play.MaxCombo, play.HP) = (score, combo, hp);
        var finished = false;
        Tolvane.DM.LiveLogicDM.FetchResult(() => finished = true);
        WaitFor(() => finished || Reactions.Terminals > 0, "the finish");
        Assert.True(finished, "the finish succeeded");
    }

    private void OpenAlteredSampleMaster(Dictionary<Tolvane.DM.Dbapi.ConstantInt, int> constants, ContentBuilder.Master.MasterTable[] tables)
    {
        var sample = ContentBuilder.Master.MasterContent.Sample();
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        OpenSampleMaster(new ContentBuilder.Master.MasterContent
        {
            ConstantInts = constants,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
            Dictionaries = sample.Dictionaries,
        });
    }
}
