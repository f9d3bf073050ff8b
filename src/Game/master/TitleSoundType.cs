/*
 * TitleSoundMaster casts sound_type to these values, so renumbering changes stored rows' meaning.
 */
namespace Tolvane.DM.Dbapi;

public enum TitleSoundType
{
    Bgm = 1,
    TitleCallVoice = 2,
    GameStartVoice = 3,
}
