/*
 * Checks on the virtual clock where a crown icon's glint starts when Setup is called. Icon
 * supplies a single visible crown from a newly instantiated dialog item, and the tests advance the
 * clock between setups and compare the animators' normalized times. The icons share the static
 * CrownIcon.AnimatorList, through which a new crown can find one already showing.
 */
using Engine.Bundles;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Card;

namespace Game.Tests.Cards.View;

/// <summary>Crown icons of the decision's template on the virtual clock: a new crown's glint joins the glint of the crowns shown.</summary>
public sealed class CrownIconTests : CardScreenTest
{
    [Fact]
    public void ANewCrownPlaysItsGlintFromWhereTheVisibleCrownsGlintIs()
    {
        var first = Icon();
        first.Setup(CrownType.Gold);
        Host.Advance(700);
        var time = first.Animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        // At time 0 the comparison below would also pass for a glint that simply started over.
        Assert.True(time > 0f);

        var second = Icon();
        second.Setup(CrownType.Silver);

        Assert.Equal(time, second.Animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Contains(second.Animator, CrownIcon.AnimatorList);
    }

    [Fact]
    public void WithNoOtherCrownShownTheGlintStartsOverAndAnotherTypeKeepsTheSprites()
    {
        var hidden = Icon();
        Host.Advance(700);
        // Its clock has run for 700, but a hidden crown must not pass its time on.
        hidden.SceneObject.SetActive(false);
        var icon = Icon();
        icon.Setup(CrownType.Premier);
        var sprite = icon.Image!.Sprite;
        Host.Advance(300);

        // The value 99 matches no crown type, so both the sprite and the shown type must remain
        // those of Premier.
        icon.Setup((CrownType)99);

        Assert.Equal(0f, icon.Animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Same(sprite, icon.Image.Sprite);
        Assert.Equal(CrownType.Premier, icon.Shown);
    }

    // The decision's first crown, shown alone.
    private static CrownIcon Icon()
    {
        var root = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CrownChallengeConfirmDialogItemPath).Instantiate();
        root.SetActive(true);
        var icons = root.GetComponentsInChildren<CrownIcon>(includeInactive: true);
        // The item's other crowns are switched off so that they don't count as visible crowns with
        // a glint to join.
        icons.Skip(1).ToList().ForEach(other => other.SceneObject.SetActive(false));
        return icons[0];
    }
}
