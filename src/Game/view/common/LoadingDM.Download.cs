using System.Globalization;

namespace Tolvane.DM;

public static partial class LoadingDM
{
    private const string WaitingMusic = "bgm_0056";

    // Each idol has this many download-screen voices, numbered from 1.
    private const int DownloadVoiceCount = 5;

    /// <summary>The music the title download plays while it waits.</summary>
    public static SoundCueInfo GetBgmCue() => SoundCueInfo.WendrelCreate(WaitingMusic);

    /// <summary>A new profile of the idol.</summary>
    /// <exception cref="ArgumentException">The idol master has no row of that id.</exception>
    public static IdolProfile GetIdolProfile(int idolId) => new(idolId);

    /// <summary>The voice the download screen plays for the idol at <paramref name="idolIndex"/> (0 to 10) on its tap number <paramref name="voiceCount"/>; none outside the idols.</summary>
    public static SoundCueInfo? GetDownloadIdolVoice(int idolIndex, int voiceCount)
    {
        var names = SoundDM.GetIdolNameList();
        if (idolIndex < 0 || idolIndex >= names.Count)
        {
            return null;
        }

        var number = (((voiceCount % DownloadVoiceCount) + DownloadVoiceCount) % DownloadVoiceCount) + 1;
        return SoundCueInfo.WendrelCreate(string.Create(CultureInfo.InvariantCulture, $"vox_{names[idolIndex]}_302000{number}"));
    }
}
