/*
 * Numbers the effect types that, with live_info_id, key LiveNoteEffectMappingMaster; the default
 * value is Blank.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveNoteEffect
{
    Blank = 0,
    Type1 = 1,
    Type2 = 2,
    Type3 = 3,
    Type4 = 4,
    Type5 = 5,
    Type6 = 6,
    Type7 = 7,
    Type8 = 8,
    Type9 = 9,
}
