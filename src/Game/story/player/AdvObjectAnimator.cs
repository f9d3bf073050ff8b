using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Story;

/// <summary>A ready-made animated effect of the story, started by its "on" trigger when shown and ended by its "off" trigger.</summary>
/// <remarks>The effect is scaled with the game area's width. Hiding only sets "off"; the effect's own animation ends it.</remarks>
public class AdvObjectAnimator : AdvObjectBase
{
    public const string OnTrigger = "on";

    public const string OffTrigger = "off";

    private Animator? _animator;

    /// <summary>The animation controller of the loaded effect; none until it is in.</summary>
    public Animator? Animator => _animator;

    /// <summary>An effect takes no material.</summary>
    public override Material? Material
    {
        get => null;
        set
        {
        }
    }

    public override void Init(int id, ObjectType type, AdvObjectSetting.ObjectSetting setting)
    {
        base.Init(id, type, setting);
        if (type == ObjectType.Effect)
        {
            var k = AspectUtility.ClampedScreenResolution.X / 1136f;
            Transform.LocalScale = new Vector3(k, k, k);
        }

        SceneObject.SetActive(false);
    }

    public override void Show()
    {
        SceneObject.SetActive(true);
        Scheduler.DelayFrame(() => _animator?.SetTrigger(OnTrigger));
    }

    public override void Hide() => _animator?.SetTrigger(OffTrigger);

    /// <summary>Loads the effect's template from the effect folder, counted until it is in, and places it under the object.</summary>
    public override void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
        if (loader is not AdvTolvaneResourceLoader story)
        {
            return;
        }

        story.InScenarioLoadAsync<SceneObjectTemplate>(Path.Join(Constant.NovelKitEffectPathPrefix, resourcePath), template =>
        {
            if (!IsDestroyed)
            {
                _animator = template.Instantiate(Transform).GetComponentInChildren<Animator>();
            }
        });
    }
}
