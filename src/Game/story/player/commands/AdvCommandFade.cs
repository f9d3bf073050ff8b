/*
 * Parses one fade line of the script and runs it. The constructor sorts the words into either a
 * resource load or a timed fade and reports malformed lines through Fail. Execute then loads the
 * mask or material, or starts the fade and, unless the line is continual, makes the engine's state
 * wait for its length. GraphicResource names what a load line needs.
 */
using System.Globalization;
using Engine;
using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>The story's fade line: "in" or "out" on the front, back or mask layer over seconds with an optional colour and "+", or a mask or material for the mask layer.</summary>
/// <remarks>The seconds are used as written, also while skipping; seconds that are no number fade at once.</remarks>
public class AdvCommandFade : Sulvex.NovelKit.AdvCommandFade, IAdvCommandGraphicResource
{
    public const string LoadMaskParameter = "loadmask";
    public const string LoadMaterialParameter = "loadmaterial";
    public const string MaskPositionParameter = "mask";

    private readonly bool _isFadeIn = true;
    private readonly bool _isLoadMask;
    private readonly bool _isLoadMaterial;
    private readonly AdvFadeManager.FadePosition _fadePosition;
    private readonly float _time;
    private readonly Color _color = Color.Black;
    private readonly bool _isContinual;

    public AdvCommandFade(AdvCommandBase command)
        : base(command)
    {
        // The engine's reading and word counts give way to the story's own.
        Type = CommandType.Fade;
        var words = Param;
        // Both kinds of line read words[2], as a resource name or as a layer, so this check also
        // covers the later uses of Param[2].
        if (words.Length < 3)
        {
            Fail("フェードの種類の指定が不正です。");
            return;
        }

        switch (words[1])
        {
            case LoadMaskParameter:
                // Load lines stop parsing here; the time, colour and layer keep their defaults,
                // and Execute branches off before using them.
                _isLoadMask = true;
                return;
            case LoadMaterialParameter:
                _isLoadMaterial = true;
                return;
            case FadeInParameter or FadeOutParameter:
                _isFadeIn = words[1] == FadeInParameter;
                break;
            default:
                Fail("フェードの種類の指定が不正です。");
                return;
        }

        _fadePosition = words[2] switch
        {
            FrontPositionParameter => AdvFadeManager.FadePosition.Front,
            BackPositionParameter => AdvFadeManager.FadePosition.Back,
            MaskPositionParameter => AdvFadeManager.FadePosition.Mask,
            _ => (AdvFadeManager.FadePosition)(-1),
        };
        // An unknown layer word became -1, which is rejected here. The checks run in word order
        // and only the first failure is reported. A parse that fails leaves _time at 0 and passes,
        // while "-1" parses and is refused.
        if (!Enum.IsDefined(_fadePosition))
        {
            Fail("フェードさせる位置の指定が不正です。");
        }
        else if (words.Length < 4 || (float.TryParse(words[3], NumberStyles.Float, CultureInfo.CurrentCulture, out _time) && _time < 0f))
        {
            Fail("時間の指定が不正です。");
        }
        else if (words.Length > 4 && !ColorUtility.TryParseHtmlString(words[4], out _color))
        {
            Fail("色の指定が不正です。");
        }
        else
        {
            // The mark counts only as the sixth word, so a colour must stand before it; a "+" in
            // the fifth place is read as a colour. With four words the colour stays black.
            _isContinual = words.Length > 5 && words[5] == ContinualCommandParameter;
        }
    }

    public bool IsFadeIn => _isFadeIn;

    public AdvFadeManager.FadePosition Position => _fadePosition;

    public float Time => _time;

    public Color Color => _color;

    public bool IsContinual => _isContinual;

    /// <summary>"Mask" or "Material" and the name for the lines that load one, else empty.</summary>
    public string GraphicResource =>
        _isLoadMask ? AdvFadeTransitionController.MaskResourcePrefix + " " + Param[2]
        : _isLoadMaterial ? AdvFadeTransitionController.MaterialResourcePrefix + " " + Param[2]
        : string.Empty;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var fades = engine.FadeManager as AdvFadeManager;
        var loader = engine.Loader as AdvTolvaneResourceLoader;
        if (_isLoadMask || _isLoadMaterial)
        {
            // Without the story's own fade manager and loader the load is skipped, and the line
            // still ends the same way.
            if (fades is not null && loader is not null)
            {
                if (_isLoadMask)
                {
                    fades.LoadMaskResource(loader, Param[2]);
                }
                else
                {
                    fades.LoadMaterialResource(loader, Param[2]);
                }
            }

            return false;
        }

        if (fades is not null)
        {
            fades.BeginFade(_time, _color, _isFadeIn, _fadePosition);
        }
        else if (_fadePosition != AdvFadeManager.FadePosition.Mask)
        {
            // The engine's own manager takes only front or not front, so a mask fade has no
            // counterpart and is left out; the wait below still applies.
            engine.FadeManager.BeginFade(_time, _color, _isFadeIn, _fadePosition == AdvFadeManager.FadePosition.Front);
        }

        // A continual fade of 2 seconds returns true with no wait set; without the mark the state
        // waits those 2 seconds. A time of 0 sets no wait.
        if (_isContinual)
        {
            return true;
        }

        if (_time > 0f)
        {
            engine.StatusManager.State.WaitTime(_time);
        }

        return false;
    }
}
