/*
 * Numbers three attributes from 1; LiveMaster and LiveAttributeSettingMaster cast their attribute
 * columns to it unchecked.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveAttribute
{
    Attribute1 = 1,
    Attribute2 = 2,
    Attribute3 = 3,
}
