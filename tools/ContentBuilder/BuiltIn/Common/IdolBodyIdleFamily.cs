using ContentBuilder.Idols;
using Engine.Bundles;
using Tolvane.DM;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The program's own body clips: every idol's body idle, which the motion list of the idol folder reads.</summary>
public sealed class IdolBodyIdleFamily : IBuiltInFamily
{
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        foreach (var idolName in SoundDM.GetIdolNameList())
        {
            writer.AddData(DemoMotions.BodyIdlePath(idolName), DemoMotions.BodyIdle(idolName));
        }
    }
}
