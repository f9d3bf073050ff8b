/*
 * Parses the direction and the seconds once, at construction, so a malformed line fails there and
 * CommandProcess only has to hand the two stored values to the picture's own MaskFade.
 */
using System.Globalization;
using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>Reveals ("true") or hides ("false") a shown picture through its mask over seconds; a picture not shown does not fade.</summary>
public class AdvCommandObjectMaskFade : AdvObjectCommandBase
{
    private readonly bool _isIn;
    private readonly float _time;

    public AdvCommandObjectMaskFade(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        // IsValid is tested first because indexing from the end would throw on a line with too few
        // words. With the required five words, Param[3] is the direction and Param[4] the seconds.
        if (IsValid && !(bool.TryParse(Param[^2], out _isIn) && float.TryParse(Param[^1], NumberStyles.Float, CultureInfo.CurrentCulture, out _time)))
        {
            Fail("マスクフェードのパラメータ形式が不正です。");
        }
    }

    public override int MinParameterCount => 5;

    public override int MaxParameterCount => 5;

    public bool IsIn => _isIn;

    public float Time => _time;

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        if (obj is not AdvObject2D picture)
        {
            return;
        }

        if (picture.SceneObject.ActiveSelf)
        {
            picture.MaskFade(_isIn, _time);
            return;
        }

        TnLogger.Fatal("ShowされずにFadeを開始しています。Fadeは行われません。\n" + Join(Param));
    }
}
