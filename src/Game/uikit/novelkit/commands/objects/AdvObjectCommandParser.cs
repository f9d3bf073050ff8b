/*
 * Turns a split scenario line into a concrete object command by looking up its first word as a
 * type and its third as a verb. Parse runs the checks in a fixed order: type, general options,
 * verb, then the limits of single verbs. A null result means that the line is not handled here,
 * while a broken object line comes back as an error command carrying the reason. The two tables
 * and the refusal list are filled once and only read afterwards, so parsing keeps no state between
 * lines.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Builds the commands of lines that name an object type: type word, id or "all", verb, an optional sub-object, the verb's words.</summary>
public static class AdvObjectCommandParser
{
    /// <summary>
    /// The shared shape of the table's factories; the flag decides where the command finds its own
    /// words, from index 4 with a sub-object and from index 3 without.
    /// </summary>
    private delegate AdvCommandBase Create(AdvCommandBase command, AdvObjectBase.ObjectType type, bool isSub);

    /// <summary>
    /// Keys match by ordinal comparison, so "CH" is not a type word.
    /// </summary>
    private static readonly FrozenDictionary<string, AdvObjectBase.ObjectType> TypeWords =
        new Dictionary<string, AdvObjectBase.ObjectType>(StringComparer.Ordinal)
        {
            ["ch"] = AdvObjectBase.ObjectType.Character,
            ["sp"] = AdvObjectBase.ObjectType.Sprite,
            ["bg"] = AdvObjectBase.ObjectType.Bg,
            ["cg"] = AdvObjectBase.ObjectType.Cg,
            ["em"] = AdvObjectBase.ObjectType.Emotional,
            ["ef"] = AdvObjectBase.ObjectType.Effect,
            ["ot"] = AdvObjectBase.ObjectType.Other,
            ["se"] = AdvObjectBase.ObjectType.ScreenEffection,
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// A new verb needs an entry here, and also one in the refusal list or in Parse's switch if
    /// some targets are not allowed. "plane", "mix" and "divide" pass false for the sub-object
    /// flag, which loses nothing because Parse refuses them on sub-object lines before calling the
    /// factory.
    /// </summary>
    private static readonly FrozenDictionary<string, Create> Verbs =
        new Dictionary<string, Create>(StringComparer.Ordinal)
        {
            ["load"] = (command, type, isSub) => new AdvCommandObjectLoad(command, type, isSub),
            ["pos"] = (command, type, isSub) => new AdvCommandObjectPosition(command, type, isSub),
            ["rot"] = (command, type, isSub) => new AdvCommandObjectRotation(command, type, isSub),
            ["scale"] = (command, type, isSub) => new AdvCommandObjectScale(command, type, isSub),
            ["size"] = (command, type, isSub) => new AdvCommandObjectSize(command, type, isSub),
            ["color"] = (command, type, isSub) => new AdvCommandObjectColor(command, type, isSub),
            ["layer"] = (command, type, isSub) => new AdvCommandObjectLayer(command, type, isSub),
            ["plane"] = (command, type, _) => new AdvCommandObjectPlane(command, type, false),
            ["depth"] = (command, type, isSub) => new AdvCommandObjectDepth(command, type, isSub),
            ["show"] = (command, type, isSub) => new AdvCommandObjectShow(command, type, isSub),
            ["hide"] = (command, type, isSub) => new AdvCommandObjectHide(command, type, isSub),
            ["delete"] = (command, type, isSub) => new AdvCommandObjectDelete(command, type, isSub),
            ["move"] = (command, type, isSub) => new AdvCommandObjectTweenMove(command, type, isSub),
            ["rotation"] = (command, type, isSub) => new AdvCommandObjectTweenRotation(command, type, isSub),
            ["scaling"] = (command, type, isSub) => new AdvCommandObjectTweenScaling(command, type, isSub),
            ["coloring"] = (command, type, isSub) => new AdvCommandObjectTweenColor(command, type, isSub),
            ["shake"] = (command, type, isSub) => new AdvCommandObjectShake(command, type, isSub),
            ["stopshake"] = (command, type, isSub) => new AdvCommandObjectStopShake(command, type, isSub),
            ["material"] = (command, type, isSub) => new AdvCommandObjectMaterial(command, type, isSub),
            ["message"] = (command, type, isSub) => new AdvCommandObjectMessage(command, type, isSub),
            ["mix"] = (command, type, _) => new AdvCommandObjectMix(command, type, false),
            ["divide"] = (command, type, _) => new AdvCommandObjectDivide(command, type, false),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    // The verbs a screen-effect line may not use, in the order they are checked.
    private static readonly ImmutableArray<string> ScreenEffectionRefused = ["load", "layer", "plane", "depth", "delete", "message"];

    /// <summary>The command for an object line, an error command, or none when the line is not an object line with a known verb.</summary>
    public static AdvCommandBase? Parse(AdvCommandBase commandBase)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        if (!GetObjectType(commandBase, out var type))
        {
            return null;
        }

        // This comes before the verb lookup, so a line such as "ch 1" gives an error command, and
        // an unknown verb gives null only when the options are sound.
        if (ValidateParameterOptions(commandBase, type, out var isAll, out var isSub) is { } error)
        {
            return error;
        }

        // Index 2 exists because validation has already turned lines of fewer than three words
        // into errors.
        var verb = commandBase.Param[2];
        if (!Verbs.TryGetValue(verb, out var create))
        {
            return null;
        }

        // These limits depend on both verb and target: "ch all depth" is refused, while "ch all
        // pos" goes on to its factory. The order of the arms does not matter for "mix" and
        // "divide", since validation never lets isAll and isSub both be true.
        var refusal = verb switch
        {
            "mix" or "divide" when isAll => "全てのオブジェクトを指定した場合、" + verb + "コマンドは使用できません。",
            "mix" or "divide" or "plane" when isSub => "オプションにサブオブジェクトを指定した場合、" + verb + "コマンドは使用できません。",
            "depth" when isAll => "全てのオブジェクトを指定した場合、depthコマンドは使用できません。",
            _ => null,
        };
        // The factory's constructor still checks the word count and the values, so the command
        // returned here can itself be an error.
        return refusal is null ? create(commandBase, type, isSub) : AdvCommandParser.CreateErrorCommand(commandBase, refusal);
    }

    /// <summary>Whether the first word is exactly one of the eight type words; <see cref="AdvObjectBase.ObjectType.Other"/> when not.</summary>
    public static bool GetObjectType(AdvCommandBase commandBase, out AdvObjectBase.ObjectType objectType)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        // The length test comes first so that an empty line reads no word and falls through to
        // false.
        if (commandBase.Param.Length > 0 && TypeWords.TryGetValue(commandBase.Param[0], out objectType))
        {
            return true;
        }

        objectType = AdvObjectBase.ObjectType.Other;
        return false;
    }

    /// <summary>Checks the id, the verb and the sub-object option; none when the line may go on, else an error command with the reason.</summary>
    /// <remarks>"sub-" anywhere in the fourth word makes a sub-object line, also inside a picture path.</remarks>
    public static AdvCommandBase? ValidateParameterOptions(AdvCommandBase commandBase, AdvObjectBase.ObjectType objectType, out bool isAll, out bool isSubObject)
    {
        ArgumentNullException.ThrowIfNull(commandBase);
        // Both flags get a value before the first return because out parameters must be set on
        // every path; on an early error they hold only what was found so far.
        isAll = false;
        isSubObject = false;
        var words = commandBase.Param;
        if (words.Length < 2)
        {
            return Error(commandBase, "管理IDが設定されていません。");
        }

        isAll = words[1] == "all";
        if (words.Length < 3)
        {
            return Error(commandBase, "コマンドが設定されていません。");
        }

        // The fourth word is optional at this point, so "ch 1 show" is simply not a sub-object
        // line. For "ch 1 show sub-2" the command later drops the first four characters and reads
        // 2 as the sub-object's id.
        isSubObject = words.Length >= 4 && words[3].Contains("sub-", StringComparison.Ordinal);
        if (isAll && isSubObject)
        {
            return Error(commandBase, "オプションに差分を指定した場合、管理IDをallにすることはできません。");
        }

        // The remaining checks concern screen effects alone; the other types are done here.
        if (objectType != AdvObjectBase.ObjectType.ScreenEffection)
        {
            return null;
        }

        if (isAll)
        {
            return Error(commandBase, "オブジェクトの種類に画面効果を指定した場合、allは使用できません。");
        }

        if (isSubObject)
        {
            return Error(commandBase, "オブジェクトの種類に画面効果を指定した場合、サブオブジェクトは扱えません。");
        }

        // Only a number other than the fixed id is refused here. A word that is no number passes,
        // and the command's constructor reports it when it parses the id.
        if (int.TryParse(words[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id != AdvScreenEffectionManager.ScreenEffectionObjectId)
        {
            return Error(commandBase, "オブジェクトの種類に画面効果を指定した場合、IDは1以外指定できません。");
        }

        // The index serves twice: -1 means the verb is allowed, and otherwise it picks the verb
        // named in the message, so "se 1 layer" gives 1 and names "layer".
        var refused = ScreenEffectionRefused.IndexOf(words[2]);
        return refused < 0 ? null : Error(commandBase, "オブジェクトの種類に画面効果を指定した場合、" + ScreenEffectionRefused[refused] + "コマンドは使用できません。");
    }

    private static AdvCommandBase Error(AdvCommandBase commandBase, string message) => AdvCommandParser.CreateErrorCommand(commandBase, message);
}
