using System.Numerics;
using ContentBuilder.BuiltIn;
using ContentBuilder.Idols;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.CharacterModels;
using Engine.Rendering;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.CombinationHome;
using Tolvane.View.Live2D;
using MotionType = Tolvane.DM.Dbapi.MotionType;

namespace Benchmarks.Idol;

/// <summary>Demo idol models from the common template, each on a looping waiting timeline of body, face, eye and mouth clips.</summary>
/// <remarks>Needs a host over a master holding the idol tables; adds the built-in bundle to the resources.</remarks>
internal sealed class WaitingIdols
{
    private readonly VoiceMotion _waiting;
    private readonly Dictionary<string, MotionClip> _clips;
    private readonly SceneObjectTemplate _template;
    private readonly Suit _suit = new(IdolSample.CorrectedSuitId);

    public WaitingIdols()
    {
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        _waiting = new VoiceMotion("vm_bench_wait", 0f, null, 100, null,
        [
            new VoiceMotionPattern("vmp_bench_wait", 0, new MotionPattern(
            [
                Motion(1, "motion/body_belrin_wait", MotionType.Body, loop: true),
                Motion(2, "motion/face_belrin_smile", MotionType.Face),
                Motion(3, "motion/eye_belrin_close", MotionType.Eye),
                Motion(4, "motion/mouth_belrin_talk", MotionType.Mouth),
            ])),
        ]);
        _clips = EventGroupFactory.GetAnimationClipPaths(_waiting).ToDictionary(path => path, DemoMotions.Clip, StringComparer.Ordinal);
        _template = Resources.Load<SceneObjectTemplate>(AssetPath.Live2DBasePrefabPath)!;
    }

    /// <summary>A new model, its waiting timeline starting this frame.</summary>
    public IdolModel Create()
    {
        var model = _template.Instantiate().GetComponent<IdolModel>()!;
        model.Initialize(_suit, CharacterModelData.Read(DemoIdolModel.Build(), _suit.ModelName), DemoPhysics.Document(), [new Texture2D(1, 1), new Texture2D(1, 1)], null, _suit.ColliderPartNames);
        model.SetWaiting(EventGroupFactory.CreateEventFGroup(_waiting, _clips, Time.FrameCount));
        return model;
    }

    /// <summary>
    /// New models standing where the home stands one idol or two (by their places in the standing table), so that each
    /// is drawn whole: a model left at the origin is mostly cut away by the camera and draws far less than on the home.
    /// </summary>
    public void CreateStanding(IReadOnlyList<int> places)
    {
        foreach (var place in StandingPlaces.Compute(places, swapDepths: false))
        {
            var model = Create();
            model.Transform.LocalPosition = place.Translation;
            model.Transform.LocalScale = new Vector3(place.M11, place.M22, place.M33);
        }
    }

    private static Motion Motion(int order, string path, MotionType type, bool loop = false) => new(order, 0f, 0.2f, path, loop, false, type);
}
