using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Tolvane.View.Live2D;

/// <summary>A debug list of the body motion clips built into the program, each with the idol, motion and behaviour its name tells.</summary>
public sealed partial class DebugMoitonList
{
    public const string FilePattern = @"mtn_([A-Za-z]+)_body_(\d{3})(\d)$";

    /// <summary>The folder of the built-in body clips.</summary>
    public const string BodyFolder = "Live2D/Animations/Body";

    public static readonly Regex BodyRegex = BodyPattern();

    public List<Motion> MotionList { get; } = [];

    /// <summary>A list of every body clip under <see cref="BodyFolder"/>.</summary>
    public static DebugMoitonList Generate()
    {
        var list = new DebugMoitonList();
        list.MotionList.AddRange(Resources.LoadAll<MotionClip>(BodyFolder).Select(static clip => new Motion(clip.Name)));
        return list;
    }

    [GeneratedRegex(FilePattern)]
    private static partial Regex BodyPattern();

    /// <summary>One body clip: its name and the idol, motion and behaviour the name tells.</summary>
    public sealed class Motion
    {
        public Motion(string name)
        {
            Name = name ?? throw new ArgumentNullException(nameof(name));
            var match = BodyRegex.Match(name);
            Idol = match.Groups[1].Value;
            MotionId = Number(match.Groups[2].Value, "2", name);
            BehaviourId = Number(match.Groups[3].Value, "3", name);
        }

        public string Name { get; }

        public string Idol { get; }

        public int MotionId { get; }

        public int BehaviourId { get; }

        private static int Number(string group, string index, string name)
        {
            if (int.TryParse(group, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                return value;
            }

            Engine.Diagnostics.EngineLog.Warning($"[DebugMotionList]tryParse group {index} :{name}");
            return 0;
        }
    }
}
