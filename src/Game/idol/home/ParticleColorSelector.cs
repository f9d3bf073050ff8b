using Engine;
using Engine.Particles;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>
/// Tints effects each time it is enabled: in the colour of the idol shown (the camera's primary idol, the gift idol, else
/// the favourite suit's idol) or in a colour drawn from its own table.
/// </summary>
/// <remarks>Main thread only. An idol outside the colour table leaves the particles as they are, logged once.</remarks>
public sealed class ParticleColorSelector : ViewBase
{
    private bool _isOutsideLogged;

    public ParticleSystem[] ParticleList { get; set; } = [];

    public bool IsIdolColor { get; set; }

    public Color[] RandomColorTable { get; set; } = [];

    /// <summary>The idols' colours by idol id − 1.</summary>
    public Color[] IdolColorTable { get; set; } =
    [
        CreateColor(255, 60, 72),
        CreateColor(77, 118, 242),
        CreateColor(255, 231, 44),
        CreateColor(146, 71, 216),
        CreateColor(255, 119, 23),
        CreateColor(255, 108, 187),
        CreateColor(164, 226, 99),
        CreateColor(74, 198, 104),
        CreateColor(203, 47, 95),
        CreateColor(211, 171, 245),
        CreateColor(144, 224, 251),
    ];

    /// <summary>An opaque colour of 0-255 channels.</summary>
    public static Color CreateColor(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    protected override void OnEnable()
    {
        if (PickColor() is not { } color)
        {
            return;
        }

        foreach (var particle in ParticleList)
        {
            particle.StartColor = color;
        }
    }

    private Color? PickColor()
    {
        if (IsIdolColor)
        {
            var idolId = ShownIdolId();
            if (idolId >= 1 && idolId <= IdolColorTable.Length)
            {
                return IdolColorTable[idolId - 1];
            }

            if (!_isOutsideLogged)
            {
                _isOutsideLogged = true;
                TnLogger.Error($"The idol {idolId} has no particle colour; the particles keep theirs.");
            }

            return null;
        }

        if (RandomColorTable.Length == 0)
        {
            TnLogger.Error("ランダムカラーが設定されていません");
            return null;
        }

        return RandomColorTable[Wendrel.UIRandom.Range(0, RandomColorTable.Length)];
    }

    private static int ShownIdolId()
    {
        var active = ViewUtility.GetCurrentEntryPoint()?.SubSceneController?.GetActiveSubScene()?.Info?.SubSceneName;
        if (active == SubSceneInfo.IdolCamera.SubSceneName)
        {
            return IdolCameraDM.GetPrimaryIdolId();
        }

        if (active == SubSceneInfo.IdolGiveGift.SubSceneName)
        {
            return GiveGiftDM.GetGiftIdolId();
        }

        return Live2DDM.GetFavoriteSuit()?.IdolId ?? 0;
    }
}
