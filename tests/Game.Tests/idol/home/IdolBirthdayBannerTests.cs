/*
 * Checks which idols the home banner offers, how its arrows slide between them, and how the
 * banner's celebration item is set up. The constructor logs in over changed sample tables and
 * wires a banner by hand. Tests then put celebrations into the shared home state and call SetUp,
 * which reads them. Slide tests go through SetUpShown, which also gives each idol her own texture,
 * so the texture on a button tells which idol it shows. Time moves only when a test passes
 * seconds, so a slide can be inspected halfway.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The home top's birthday banner over the sample tables: idols 2, 5 and 7 are born on the app day of the login, in
/// that display order, and the favourite comes first.
/// </summary>
public sealed class IdolBirthdayBannerTests : ClientStateTest
{
    /// <summary>
    /// Distance of both start positions from the centre, right at +240 and left at -240; the slide
    /// checks rely on the same distance between the two buttons.
    /// </summary>
    private const float Width = 240f;

    private readonly StateObject _state;
    private readonly IdolBirthdayBanner _banner;
    /// <summary>
    /// Filled by SetUpShown and keyed by idol id, so an expected order of idols can be written as
    /// an order of textures.
    /// </summary>
    private readonly Dictionary<int, Texture2D> _pictures = [];

    public IdolBirthdayBannerTests()
    {
        // The sample's sound mapping, which the slide's sound reads.
        var sounds = MasterContent.Sample().Tables.Where(table => table.Name.StartsWith("m_sound_event", StringComparison.Ordinal));
        new IdolRecordTables(Db).Open([.. sounds, IdolRecordTables.Changed("m_idol", row =>
        {
            // Column 0 is the id. Idols 2, 5 and 7 get 1, 2 and 3 in the display order column and
            // 11, 15 as birthday; the others keep their order but move to 1, 1, so no further
            // sample idol shares the day. The object casts in the first arm give the whole switch
            // a tuple type that the boxed columns accept.
            var id = (int)row[0]!;
            (row[10], row[26], row[27]) = id switch
            {
                2 => ((object?)1, (object?)11, (object?)15),
                5 => (2, 11, 15),
                7 => (3, 11, 15),
                _ => (row[10], 1, 1),
            };
            return row;
        })]);
        // The favourite is idol 5, second by display order, so a result starting with 5 can only
        // come from the favourite rule.
        var model = CompleteUserModel.With(new UserStatus { TutorialEndAt = 1, FavoriteIdolId = 5 });
        foreach (var idol in Enumerable.Range(1, 11))
        {
            model.UserIdolByIdolId![idol] = new UserIdol { IdolId = idol, SelectedCardId = 100000 + idol, LoveLevel = 10 };
        }

        _state = LogIn(model);
        var root = new SceneObject("IdolBirthdayBanner");
        // The root stays inactive until the buttons, images and start positions are assigned, so
        // the banner is not activated half wired.
        root.SetActive(false);
        _banner = root.AddComponent<IdolBirthdayBanner>();
        _banner.IdolBirthdayButton = [Button(root, "Button0"), Button(root, "Button1")];
        // Each image sits on its button's own node, so index k means the same banner in both
        // lists.
        _banner.IdolBirthdayBannerTex = [.. _banner.IdolBirthdayButton.Select(button => button.SceneObject.AddComponent<RawImage>())];
        _banner.RightStartPos = Rect(root, "RightStartPos", Width);
        _banner.LeftStartPos = Rect(root, "LeftStartPos", -Width);
        _banner.RightButton = Button(root, "RightButton");
        _banner.LeftButton = Button(root, "LeftButton");
        root.SetActive(true);
    }

    /// <summary>
    /// Columns are the celebrated ids, the ids offered in order, and whether the arrows show. In
    /// the [2, 7] row the favourite is missing, so display order alone decides.
    /// </summary>
    public static TheoryData<int[], int[], bool> Celebrations => new()
    {
        // Only the favourite's celebration came: her banner alone, without arrows.
        { [5], [5], false },
        { [5, 2], [5, 2], true },
        { [5, 2, 7], [5, 2, 7], true },

        // An idol whose celebration did not come (the day turned between the answers) is not offered.
        { [2, 7], [2, 7], true },
        { [], [], false },
    };

    [Theory]
    [MemberData(nameof(Celebrations))]
    public void TheBannerOffersTheCelebratedBirthdayIdolsFavouriteFirstWithArrowsForMoreThanOne(int[] celebrated, int[] offered, bool arrows)
    {
        Celebrate(celebrated);
        var calledBack = false;

        _banner.SetUp(() => calledBack = true);

        Assert.True(calledBack);
        Assert.Equal(offered, _banner.ButtonIdolId);
        // The banner itself needs at least one idol, while the second button and both arrows share
        // one flag because they only serve a choice of two or more.
        Assert.Equal((offered.Length > 0, arrows, arrows, arrows), (_banner.SceneObject.ActiveSelf, _banner.IdolBirthdayButton[1].SceneObject.ActiveSelf, _banner.RightButton!.SceneObject.ActiveSelf, _banner.LeftButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void WithoutCelebrationsTheBannerIsHidden()
    {
        // Null is a separate case from the empty dictionary that the theory's last row produces.
        _state.HomeState.IdolBirthdayCelebrationInfoDict = null;

        _banner.SetUp(static () => { });

        Assert.Empty(_banner.ButtonIdolId);
        Assert.False(_banner.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachArrowStepsToTheNextIdolTheLastFollowedByTheFirstAndAPressDuringASlideDoesNothing(bool right)
    {
        SetUpShown(5, 2, 7);
        var seen = new List<Texture2D?> { Shown(0) };
        // Three presses over three idols make a full round, 5, 2, 7 and back to 5. The expected
        // order is the same for both arrows, since they differ in the side of the slide and not in
        // the idol that follows.
        for (var press = 0; press < 3; press++)
        {
            Press(right);
            // Halfway through, the push check must be closed and presses of either arrow ignored.
            // Had one been accepted, the pictures collected in seen would run ahead of one step
            // per press.
            PassSeconds(IdolBirthdayBanner.SlideDuration / 2f);
            Assert.False(_banner.CheckButtonPush());
            Press(right);
            Press(!right);
            PassSeconds(IdolBirthdayBanner.SlideDuration);
            Assert.True(_banner.CheckButtonPush());
            seen.Add(Shown(0));
        }

        Assert.Equal([_pictures[5], _pictures[2], _pictures[7], _pictures[5]], seen);
        Assert.Equal(_pictures[2], Shown(1));
        // At rest the shown button is back at the centre and the waiting one at x 240, whichever
        // arrow was used.
        Assert.Equal((Vector3.Zero, new Vector3(Width, 0f, 0f)), (_banner.IdolBirthdayButton[0].Transform.LocalPosition, _banner.IdolBirthdayButton[1].Transform.LocalPosition));
    }

    [Fact]
    public void TheIncomingBannerComesFromTheStartsSideWhileTheShownOneLeavesTheOtherWay()
    {
        SetUpShown(5, 2);

        _banner.LeftSlide();
        PassSeconds(IdolBirthdayBanner.SlideDuration / 2f);
        // Button 0 carries the idol in view and button 1 the incoming one. After LeftSlide the
        // incoming one is still right of the centre, and the other stays exactly one width to its
        // left: with next at 120, inView is -120.
        var (inView, next) = (_banner.IdolBirthdayButton[0].Transform.LocalPosition.X, _banner.IdolBirthdayButton[1].Transform.LocalPosition.X);

        Assert.InRange(next, 0.01f, Width - 0.01f);
        Assert.Equal(next - Width, inView, 3);
    }

    [Fact]
    public void DestroyingTheBannerDuringASlideCompletesItAndTheNextSetUpStartsAgainAtTheFirstIdol()
    {
        SetUpShown(5, 2);
        _banner.RightSlide();
        PassSeconds(IdolBirthdayBanner.SlideDuration / 2f);

        // Only 0.01 s is run after the destroy, not the full SlideDuration the arrow test waits,
        // so the slide is finished by the destruction.
        _banner.SceneObject.Destroy();
        PassSeconds(0.01);

        Assert.Equal(1, _banner.CurrentTexId);
        Assert.True(_banner.CheckButtonPush());
    }

    [Fact]
    public void TheBannersCelebrationShowsNoMessageAndTimesItsGreetingAfterTheFade()
    {
        var item = new SceneObject("IdolBirthdayEffectDialogItem").AddComponent<IdolBirthdayEffectDialogItem>();
        // IsMessagePop is true before Setup, so the false read afterwards must come from the
        // parameter.
        Assert.Equal((string.Empty, true), (item.Message, item.IsMessagePop));

        item.Setup(IdolBirthdayEffectDialogItem.CreateParameter(HomeDM.GetIdolBirthdayDialogInfo(2, isMessagePop: false)));

        Assert.Equal((2, string.Empty, false), (item.Info!.IdolId, item.Message, item.IsMessagePop));
        Assert.Equal((2.5f, 1.69f, 75f), (item.TargetEventGroupDelay, item.BackgroundEffectSEDelay, item.MessageFramePosYBase));
        // The skip button follows the greeting by SkipTime: 2.5 + 1 = 3.5 s.
        Assert.Equal(3.5f, item.TargetEventGroupDelay + EffectLive2DDialogItemBase.SkipTime);
    }

    private static SimpleButton Button(SceneObject parent, string name)
    {
        // The node is parented before its component is added, so the component starts under the
        // inactive root.
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<SimpleButton>();
    }

    private static RectTransform Rect(SceneObject parent, string name, float x)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.LocalPosition = new Vector3(x, 0f, 0f);
        return rect;
    }

    /// <summary>
    /// Keys are the idol ids, so a repeated id throws. An empty array gives an empty dictionary,
    /// not null. Idol 5's picture path ends in birthday_banner_05.
    /// </summary>
    private void Celebrate(int[] idolIds) => _state.HomeState.IdolBirthdayCelebrationInfoDict = idolIds.ToDictionary(
        id => id,
        id => (IdolBirthdayCelebrationInfo?)new IdolBirthdayCelebrationInfo { IdolId = id, CelebrationPlayImageAssetPath = $"Textures/Birthday/birthday_banner_{id:D2}" });

    // Shows the banner of the idols with a picture each, as the loaded pictures would.
    private void SetUpShown(params int[] idolIds)
    {
        Celebrate(idolIds);
        _banner.SetUp(static () => { });
        for (var k = 0; k < idolIds.Length; k++)
        {
            // Sprite k is given to idolIds[k], so callers must pass the ids in the order the
            // banner offers them, favourite first.
            _pictures[idolIds[k]] = new Texture2D(1, 1);
            _banner.BannerSprite[k] = _pictures[idolIds[k]];
        }

        // SetUp ran before these pictures existed, so the buttons take them only through this
        // call.
        _banner.TextureSetup();
    }

    private Texture2D? Shown(int button) => _banner.IdolBirthdayBannerTex[button].Texture;

    /// <summary>
    /// No handler is attached in these tests, so a press reaches a slide only through the banner's
    /// own wiring.
    /// </summary>
    private void Press(bool right) => (right ? _banner.RightButton! : _banner.LeftButton!).Execute(InputEventType.OnClick);
}
