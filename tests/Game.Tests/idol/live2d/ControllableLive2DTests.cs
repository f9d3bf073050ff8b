/*
 * Exercises ControllableLive2D first with no model loaded, then with one loaded through LoadAsset.
 * The constructor prepares the tables and content and logs the player in before it creates the
 * component, because the card to load depends on the player's idols. Touches made on the loaded
 * model come back through the Listener given to Setup, which records them for the assertions.
 */
using Engine;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;
using Wendrel.Structure;

namespace Game.Tests.Idol.Live2D;

/// <summary>One idol of a multi-idol screen over the demo content: what it does without a model, the alternate card's load and the touches it passes on.</summary>
public sealed class ControllableLive2DTests : ClientStateTest
{
    // Idol 2's card stands in for idol 1's first suit when the alternate is preferred.
    private const int Alternate = TestIdols.Suit + 1;
    private const string Move = "Parameter/PARAM_ALL_SCALE_B";

    private readonly ControllableLive2D _live2d;
    private readonly Listener _listener = new();

    public ControllableLive2DTests()
    {
        TestIdols.Prepare(Db, IdolRecordTables.Appended("m_card_caution_super_deformation", [TestIdols.Suit, Alternate]));
        IdolContent.Install();
        // The player's selected card for idol 2 is the alternate, one above the suit that the load
        // asks for.
        LogIn(new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 1, Level = 1 },
            UserIdolByIdolId = new() { [2] = new UserIdol { IdolId = 2, SelectedCardId = Alternate } },
        });
        _live2d = new SceneObject("Idol").AddComponent<ControllableLive2D>();
        _live2d.Setup(_listener, ControllableLive2D.IdolModelStyle.View);
    }

    [Fact]
    public void WithoutAModelNothingRunsAndNothingCallsBack()
    {
        var called = false;

        _live2d.PlayAsync(TestIdols.VoiceMotion(null, (0f, [TestIdols.Motion("talk", MotionType.Body)])));
        _live2d.LoadVoiceMotionAsync(TestIdols.VoiceMotion(null), (_, _) => called = true);
        _live2d.PlayTouchEffect();
        // A few frames pass so that a callback arriving late would be caught too.
        Host.StepFrames(3);

        // These are the values to expect with no model: no renderers, no collider and a card id of
        // -1.
        Assert.Equal((false, 0, null, false, -1), (_live2d.TapEventEnabled, _live2d.UseRendererNum, _live2d.Collider, _live2d.ExistsIdolModel, _live2d.CurrentCardId));
        Assert.False(called);
    }

    [Fact]
    public void ThePreferredAlternateCardsSuitLoadsAndATouchIsPassedOnOnlyWhileSheStandsBack()
    {
        var loaded = false;
        var operation = _live2d.LoadAsset(TestIdols.Suit, true, () => loaded = true);
        // The order of the conditions matters: the model is dereferenced only once the load has
        // called back and its operation is done. Waiting for the wait motion as well means the
        // touches below meet an idol that already stands idle.
        TestIdols.RunLoads(Host, () => loaded && operation.IsDone && _live2d.IdolModel!.IsPlayingWaitMotion, "the idol standing");

        var model = _live2d.IdolModel!;
        // Suit was asked for with the alternate preferred, so the current card is Suit + 1 and the
        // idol is 2, not 1.
        Assert.Equal((Alternate, 2, Tolvane.DM.WendrelDM.Live2DDM.GetSuitId(Alternate)), (_live2d.CurrentCardId, _live2d.CurrentIdolId, model.Suit!.SuitId));
        Assert.True(_live2d.UseRendererNum > model.CurrentOrder);

        model.OnTouchMesh(["D_REF_PT_FACE"]);
        Assert.Equal([(_live2d, "D_REF_PT_FACE")], _listener.Touches);

        // Near: the move parameter, which no clip of the idle drives, at the threshold.
        model.ParametersDict[Move].Value = EventManager.NearThreshold;
        // The near position is seen only after a frame has run. A value equal to the threshold
        // already counts as near.
        Host.StepFrame();
        Assert.True(model.InNearPosition);
        Assert.False(_live2d.TapEventEnabled);
        model.OnTouchMesh(["D_REF_PT_FACE"]);
        // The one touch left is the earlier one; the touch made while she is near was dropped.
        Assert.Single(_listener.Touches);
    }

    private sealed class Listener : ControllableLive2D.IEventListener
    {
        public List<(ControllableLive2D Sender, string Mesh)> Touches { get; } = [];

        /// <summary>
        /// Adds one entry per mesh name, so the counts above hold because each touch there names a
        /// single mesh.
        /// </summary>
        public void OnTouchCallback(ControllableLive2D live2d, string[] touchMeshNames) => Touches.AddRange(touchMeshNames.Select(name => (live2d, name)));

        public void OnVoiceStartCallback(ControllableLive2D live2d, SoundCueInfo cue)
        {
        }

        public void OnMotionStartCallback(ControllableLive2D live2d)
        {
        }

        public void OnMotionEndCallback(ControllableLive2D live2d)
        {
        }

        public void OnVoiceMotionEndCallback(ControllableLive2D live2d)
        {
        }
    }
}
