/*
 * Numbers match the type column, which BackgroundImageMaster casts without a range check.
 */
namespace Tolvane.DM.Dbapi;

public enum BackgroundImageType
{
    Image = 1,
    Shader = 2,
}
