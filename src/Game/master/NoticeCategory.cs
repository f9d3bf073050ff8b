/*
 * Gives the numbers that key m_notice_category_setting, bound and cast back by
 * NoticeCategorySettingMaster.
 */
namespace Tolvane.DM.Dbapi;

public enum NoticeCategory
{
    Info = 1,
    Update = 2,
    Bug = 3,
    Invisible = 4,
    Personal = 5,
}
