using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Particles;

namespace Tolvane.View.Common.Effect;

public sealed partial class TapEffect
{
    /// <summary>One pool entry: an instance of the effect template with its particle systems.</summary>
    /// <remarks>Inactive, then showing from <see cref="Show"/>, then fading for <see cref="HideTime"/> after <see cref="Hide"/>, then inactive.</remarks>
    internal sealed class TapEffectObject
    {
        private readonly SceneObject _effect;
        private readonly List<ParticleSystem> _particles;
        private bool _isShow;
        private float _hideTimer;

        /// <summary>Instantiates the template under <paramref name="parent"/>, puts its particles on the interface layer at the top sorting order, and leaves it inactive.</summary>
        public TapEffectObject(SceneObjectTemplate template, SceneObject parent)
        {
            _effect = template.Instantiate(parent.Transform);
            _particles = _effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
            var layer = LayerMask.NameToLayer(Canvas.ForefrontCanvas.InterfaceLayerName);
            foreach (var particle in _particles)
            {
                particle.SceneObject.Layer = layer;
                if (particle.GetComponent<ParticleSystemRenderer>() is { } renderer)
                {
                    renderer.SortingOrder = MaxSortingOrder;
                }
            }

            _effect.SetActive(false);
        }

        /// <summary>The effect's object.</summary>
        public SceneObject Effect => _effect;

        /// <summary>True from <see cref="Show"/> until the effect is deactivated.</summary>
        public bool IsShow => _isShow;

        /// <summary>The world position of the effect.</summary>
        public Vector3 Position
        {
            set => _effect.Transform.Position = value;
        }

        /// <summary>Shows the effect, restarting its particles when it still showed.</summary>
        public void Show()
        {
            _isShow = true;
            if (_effect.ActiveSelf)
            {
                _effect.SetActive(false);
            }

            _effect.SetActive(true);
            _hideTimer = 0;
        }

        /// <summary>Stops emitting; the particles already out play on for <see cref="HideTime"/>.</summary>
        public void Hide()
        {
            foreach (var particle in _particles)
            {
                particle.Stop(withChildren: false, ParticleSystemStopBehavior.StopEmitting);
            }

            _hideTimer = HideTime;
        }

        /// <summary>Deactivates the effect at once.</summary>
        public void HideImmediate()
        {
            _isShow = false;
            _effect.SetActive(false);
            _hideTimer = 0;
        }

        /// <summary>Counts a pending hide down, or starts one when no touch is on the screen.</summary>
        public void OnUpdate()
        {
            if (!_isShow)
            {
                return;
            }

            if (_hideTimer > 0)
            {
                _hideTimer -= Time.DeltaTime;
                if (_hideTimer <= 0)
                {
                    _isShow = false;
                    _effect.SetActive(false);
                }
            }
            else if (TouchPhase.IsNoTouch())
            {
                Hide();
            }
        }

        public void DestroyEffect() => _effect.Destroy();
    }
}
