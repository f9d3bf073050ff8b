/*
 * Lists the label colours TextStyle accepts; the member name itself is the data, since
 * TextStyle.ToColor slices its digits into red, green and blue and adds full alpha.
 */
namespace Tolvane.Extends;

public partial class TextStyle
{
    /// <summary>The label colours; each name is the colour's hex digits.</summary>
    public enum FontColorType
    {
        RGBFFFFFF = 0,
        /// <summary>
        /// Characters 3-4, 5-6 and 7-8 give 00, 66 and 99; a name not nine characters long would
        /// come out white.
        /// </summary>
        RGB006699 = 1,
        RGB526C82 = 2,
        RGBFF4089 = 3,
        RGB6ACCD5 = 4,
        RGB26586B = 5,
        RGBE64E5D = 6,
        RGB39C250 = 7,
        RGBD19A06 = 8,
        RGBF6488B = 9,
        RGBA934E6 = 10,
        RGB1B3648 = 11,
        RGBF56E00 = 12,
        RGB636363 = 13,
        RGB565252 = 14,
        RGB18B8DA = 15,
        RGBFF7E00 = 16,
        RGBD65252 = 17,
        RGB5F4B9C = 18,
        RGB7E7E7E = 19,
        RGB1A649B = 20,
        RGBFF6670 = 21,
        RGB0082BF = 22,
        RGB00806E = 23,
        RGBB3CCD9 = 24,
        RGBF36A9D = 25,
        RGB44E02B = 26,
        RGBE65675 = 27,
        RGB5ACCCC = 28,
        RGBFF3333 = 29,
        RGB076290 = 30,
        RGB009999 = 31,
        RGB7CA3B7 = 32,
        RGBD7D7D7 = 33,
        RGB000000 = 34,
        RGB745345 = 35,
    }
}
