using Engine;
using Engine.UI;

namespace Sulvex.UIControl;

public sealed partial class GraphicComponentInfo
{
    /// <summary>One colourable component of a snapshot with the colour it had when taken.</summary>
    public abstract class UIBehaviourInfo
    {
        private Color _color;

        /// <summary>The graphic of a graphic entry; none in the others.</summary>
        public Graphic? Graphic { get; protected init; }

        /// <summary>The colour recolouring starts from.</summary>
        public Color DefaultColor { get; set; }

        /// <summary>The live colour.</summary>
        public virtual Color Color
        {
            get => _color;
            set => _color = value;
        }

        /// <summary>False: the entry's colour is never written.</summary>
        public bool IsValid { get; set; } = true;

        /// <summary>False: the entry's alpha is never changed.</summary>
        public bool IsValidAlpha { get; set; } = true;

        internal abstract Component? Owner { get; }

        internal bool IsAlive => Owner is not { IsDestroyed: true };
    }

    /// <summary>A UI graphic's colour.</summary>
    public sealed class GraphicInfo : UIBehaviourInfo
    {
        public GraphicInfo(Graphic graphic)
        {
            ArgumentNullException.ThrowIfNull(graphic);
            Graphic = graphic;
            DefaultColor = graphic.Color;
        }

        public override Color Color
        {
            get => Graphic!.Color;
            set => Graphic!.Color = value;
        }

        internal override Component? Owner => Graphic;
    }

    /// <summary>A shadow or outline modifier's effect colour.</summary>
    public sealed class ShadowInfo : UIBehaviourInfo
    {
        public ShadowInfo(Shadow shadow)
        {
            ArgumentNullException.ThrowIfNull(shadow);
            Shadow = shadow;
            DefaultColor = shadow.EffectColor;
        }

        public Shadow Shadow { get; }

        public override Color Color
        {
            get => Shadow.EffectColor;
            set => Shadow.EffectColor = value;
        }

        internal override Component? Owner => Shadow;
    }

    /// <summary>One of a gradation's two colours; an additive or multiplying gradation keeps its alpha.</summary>
    public abstract class GradationInfo : UIBehaviourInfo
    {
        protected GradationInfo(IGradation gradation)
        {
            ArgumentNullException.ThrowIfNull(gradation);
            Gradation = gradation;
        }

        public IGradation Gradation { get; }

        public bool IsAdditive => Gradation.Type == ColorEffectType.Additive;

        public bool IsMultiple => Gradation.Type == ColorEffectType.Multiple;

        public override Color Color
        {
            get => EffectColor;
            set => EffectColor = Gradation.Type == ColorEffectType.None ? value : value with { A = DefaultColor.A };
        }

        protected abstract Color EffectColor { get; set; }

        internal override Component? Owner => Gradation as Component;
    }

    /// <summary>A gradation's start colour.</summary>
    public sealed class GradationStartColorInfo : GradationInfo
    {
        public GradationStartColorInfo(IGradation gradation)
            : base(gradation) => DefaultColor = gradation.StartColor;

        protected override Color EffectColor
        {
            get => Gradation.StartColor;
            set => Gradation.StartColor = value;
        }
    }

    /// <summary>A gradation's end colour.</summary>
    public sealed class GradationEndColorInfo : GradationInfo
    {
        public GradationEndColorInfo(IGradation gradation)
            : base(gradation) => DefaultColor = gradation.EndColor;

        protected override Color EffectColor
        {
            get => Gradation.EndColor;
            set => Gradation.EndColor = value;
        }
    }
}
