/*
 * Gives the picture tables' step key its stored numbers, from 1; default 0 names no member.
 */
namespace Tolvane.DM.Dbapi;

public enum CardImageStep
{
    Step1 = 1,
    Step2 = 2,
}
