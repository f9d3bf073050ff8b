/*
 * Checks the whole line at construction and keeps state, time, size and plane level for Execute,
 * which asks the letter box manager to show or hide. A hide line needs three words, a show line at
 * least five, so ReadShow checks the rest. Subclasses reuse this flow: they override BlindType to
 * pick other blinds and OnShown to add a step after the box is shown.
 */
using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Shows the letter box on a plane over a time, its blinds a number of pixels or, with "%", a share of the plane; or hides it.</summary>
/// <remarks>A request that matches the box's state does nothing; the script never waits for the transition.</remarks>
public class AdvCommandLetterBox : AdvCommandBase
{
    private readonly bool _isShow = true;
    private readonly float _transitionTime;
    private readonly bool _isPixel = true;
    private readonly float _size;
    private readonly int _level = 1;

    public AdvCommandLetterBox(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other))
        {
            return;
        }

        _isShow = Param[1] switch
        {
            "show" => true,
            "hide" => false,
            _ => Refuse("表示状態の指定が不正です。"),
        };
        // Refuse returns true as a filler, so a bad word would otherwise be read on as "show".
        if (!IsValid)
        {
            return;
        }

        if (!float.TryParse(Param[2], NumberStyles.Float, CultureInfo.CurrentCulture, out _transitionTime))
        {
            Fail("時間の指定が不正です。");
        }
        else if (_transitionTime < 0f)
        {
            Fail("時間に負数は設定できません。");
        }
        else if (_isShow)
        {
            // Size and level are read only for "show"; on a hide line, extra words are not looked
            // at.
            ReadShow(out _size, out _isPixel, out _level);
        }
    }

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 5;

    protected virtual AdvLetterBoxController.BlindType BlindType => AdvLetterBoxController.BlindType.Letter;

    /// <summary>
    /// Lets a subclass constructor, which runs after this one, add its own checks only to a line
    /// that has passed so far.
    /// </summary>
    protected bool IsValid => Type != CommandType.ErrorCommand;

    protected bool IsShow => _isShow;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Without a manager, or when the box is already in the wanted state, even a new size or
        // level is ignored.
        if (engine.LetterBoxManager is not { } boxes || _isShow == boxes.IsShow)
        {
            return true;
        }

        var time = GetScaledTime(engine, _transitionTime);
        if (!_isShow)
        {
            boxes.Hide(time);
        }
        else if (engine.PlaneManager.TryGetPlane(_level, out var plane) && plane.RectTransform is not null)
        {
            // A level with no plane, or a plane without a RectTransform, shows nothing, and
            // OnShown is not called either.
            boxes.Show(plane.LocalTransform.SceneObject, BlindType, time, _size, _isPixel);
            OnShown(engine, boxes);
        }

        return true;
    }

    /// <summary>What follows a shown box; nothing here.</summary>
    protected virtual void OnShown(AdvMainEngine engine, AdvLetterBoxManager boxes)
    {
    }

    private void ReadShow(out float size, out bool isPixel, out int level)
    {
        // Out parameters must be set before the early returns below.
        size = 0f;
        isPixel = true;
        level = 1;
        if (Param.Length < 5)
        {
            Fail("パラメータが不足しています。");
            return;
        }

        var word = Param[3];
        isPixel = !word.EndsWith('%');
        if (!float.TryParse(isPixel ? word : word[..^1], NumberStyles.Float, CultureInfo.CurrentCulture, out size))
        {
            Fail("サイズの指定が不正です。");
            return;
        }

        // A share is kept as a fraction: "25%" gives 0.25, while "25" stays 25 pixels.
        size = isPixel ? size : size / 100f;
        if (size <= 0f)
        {
            Fail("サイズに0以下の数値は指定できません。");
        }
        else if (!int.TryParse(Param[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out level))
        {
            Fail("プレーンのレベルが不正です。");
        }
    }

    /// <summary>
    /// Returns a bool only so that the constructor's switch expression can call it as its default
    /// arm.
    /// </summary>
    private bool Refuse(string message)
    {
        Fail(message);
        return true;
    }
}
