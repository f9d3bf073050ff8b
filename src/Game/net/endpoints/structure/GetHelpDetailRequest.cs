namespace Wendrel.Structure;

public sealed class GetHelpDetailRequest(Tolvane.DM.Dbapi.HelpCategory helpCategory) : ISerializable
{
    public Tolvane.DM.Dbapi.HelpCategory HelpCategory { get; set; } = helpCategory;
}
