using Engine;
using Engine.Bundles;
using Engine.CharacterModels;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Live2D;

/// <summary>Makes idol models: hands out the parked favourite model, or loads a suit's assets side by side and builds a new one.</summary>
/// <remarks>Main thread only. The loads' callbacks arrive in any order; the model is built when the last one is in.</remarks>
public static class Live2DFactory
{
    /// <summary>The model of the suit for the callback, exactly once; with the parked favourite model before this call returns.</summary>
    public static IAsyncOperation CreateIdolModel(Suit suit, Action<IdolModel> callback)
    {
        ArgumentNullException.ThrowIfNull(suit);
        ArgumentNullException.ThrowIfNull(callback);
        if (FavoriteIdolModelPool.Instance.Spawn(suit) is { } pooled)
        {
            callback(pooled);
            return AssetLoader.Done;
        }

        return new Build(suit, callback).Start();
    }

    /// <summary>One build's loads and their countdown.</summary>
    private sealed class Build(Suit suit, Action<IdolModel> callback)
    {
        private int _count;
        private SceneObjectTemplate? _basePrefab;
        private TextAsset? _physics;
        private CharacterModelData? _mocAsset;
        private Texture2D[]? _textures;
        private SceneObjectTemplate[]? _additionalPartsPrefabs;
        private MotionClip? _effectMotion;

        public IAsyncOperation Start()
        {
            // The template is never cached, so its callback comes on a later frame, after every optional load is counted.
            _count = 4;
            var operations = new List<IAsyncOperation>
            {
                AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.Live2DBasePrefabPath, asset => Loaded(ref _basePrefab, asset)),
                AssetLoader.LoadAsync<TextAsset>(suit.PhysicsJsonAssetPath, asset => Loaded(ref _physics, asset)),
                AssetLoader.LoadAsync<CharacterModelData>(suit.MocAssetPath, asset => Loaded(ref _mocAsset, asset)),
                AssetLoader.LoadAllAsync<Texture2D>(suit.TexturePathNames, assets => Loaded(ref _textures, assets)),
            };
            if (suit.AdditionalParts is { Length: > 0 } parts)
            {
                _count++;
                operations.Add(AssetLoader.LoadAllAsync<SceneObjectTemplate>([.. parts.Select(static p => p.PartsAssetPath)], assets => Loaded(ref _additionalPartsPrefabs, assets)));
            }

            if (!string.IsNullOrEmpty(suit.EffectLayerMotionPath))
            {
                _count++;
                operations.Add(AssetLoader.LoadAsync<MotionClip>(suit.EffectLayerMotionPath, asset => Loaded(ref _effectMotion, asset)));
            }

            return new MixedAsyncOperation(operations);
        }

        private void Loaded<T>(ref T? field, T asset)
            where T : class
        {
            field = asset;
            if (--_count == 0)
            {
                Create();
            }
        }

        private void Create()
        {
            var root = _basePrefab!.Instantiate();
            var model = root.GetComponent<IdolModel>() ?? throw new InvalidOperationException($"The idol model template '{AssetPath.Live2DBasePrefabPath}' has no idol model on its root.");
            root.Name = suit.ModelName;
            SceneObject[]? extras = null;
            if (_additionalPartsPrefabs is { } prefabs)
            {
                extras = new SceneObject[prefabs.Length];
                for (var i = 0; i < prefabs.Length; i++)
                {
                    extras[i] = prefabs[i].Instantiate(root.Transform);
                    extras[i].Name = suit.AdditionalParts![i].PartsMarkId;
                }
            }

            model.Initialize(suit, _mocAsset!, _physics!.Text, _textures!, extras, suit.ColliderPartNames);
            model.PlayEffectMotion(_effectMotion);
            FavoriteIdolModelPool.Instance.Setup(model);
            callback(model);
        }
    }
}
