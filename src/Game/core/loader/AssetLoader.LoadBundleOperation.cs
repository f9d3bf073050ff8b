/*
 * Loads a bundle tree from the leaves up: each operation builds a child operation per dependency
 * and starts its own bundle only once every child has delivered. The releases that children hand
 * over gather in one list, which either the combined release or a failure runs. Callbacks may
 * arrive after a failure, so the failed flag decides whether a release is kept or run at once.
 */
using Engine.Bundles;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>The load of one path's bundle after the bundles it depends on; hands over the bundle and one combined release.</summary>
    internal sealed class LoadBundleOperation
    {
        /// <summary>
        /// Fixed before any child starts, so a child that delivers during the loop cannot make the
        /// set look complete early.
        /// </summary>
        private readonly int _dependencyCount;
        private BundleLoader? _mainLoader;
        private List<LoadBundleOperation>? _operationList = [];
        private List<Action>? _unloadList = [];
        private bool _failed;

        /// <exception cref="InvalidOperationException">The path, or a dependency below it, has no asset record.</exception>
        public LoadBundleOperation(string path, Wendrel.AssetMasterData.Data? record, Action<AssetBundle, Action> callback, Action<string> onFailure, string info)
        {
            if (record is null)
            {
                throw new InvalidOperationException("AssetLoader/" + nameof(LoadBundleOperation) + " : assetData is null : " + path);
            }

            var dependencies = Wendrel.AssetMasterData.GetDependencies(path).ToArray();
            _dependencyCount = dependencies.Length;
            if (dependencies.Length == 0)
            {
                // With no dependencies there are no releases to give back, so failures go straight
                // to the requester instead of through Fail.
                BeginOwnLoad(path, record, callback, onFailure, info);
                return;
            }

            try
            {
                foreach (var dependency in dependencies)
                {
                    _operationList.Add(new LoadBundleOperation(dependency, Wendrel.AssetMasterData.Get(dependency), (_, release) =>
                    {
                        if (_failed)
                        {
                            release();
                            return;
                        }

                        _unloadList!.Add(release);
                        // With three dependencies, the first two deliveries only store their
                        // releases; the third makes the count 3 and starts the own load.
                        if (_unloadList.Count == _dependencyCount)
                        {
                            BeginOwnLoad(path, record, callback, failure => Fail(failure, onFailure), info);
                        }
                    }, failure => Fail(failure, onFailure), info));
                }
            }
            catch (InvalidOperationException)
            {
                // The dependencies already started would otherwise hold their bundles for good.
                Fail(null, null);
                // Rethrowing lets an enclosing operation's constructor catch it too and release
                // its own dependencies in turn.
                throw;
            }
        }

        /// <summary>Towards 0.99 while loading; 1 after the combined release.</summary>
        public float Progress
        {
            get
            {
                if (_operationList is null)
                {
                    return 1f;
                }

                var own = _mainLoader?.Progress ?? 0f;
                // With two children at 1 and the own load at 0.5, this gives 2.5 / 3 * 0.99 =
                // 0.825.
                return (own + _operationList.Sum(child => child.Progress)) / (_operationList.Count + 1) * 0.99f;
            }
        }

        /// <summary>Ends the holds of the dependencies loaded so far, and of any that arrive later, then reports the failure.</summary>
        private void Fail(string? message, Action<string>? onFailure)
        {
            _failed = true;
            var unloads = _unloadList ?? [];
            // The list is swapped out before the releases run, so a second failure finds it empty
            // and releases nothing twice.
            _unloadList = [];
            var failure = CallEach(unloads, unload => unload());
            if (message is not null)
            {
                onFailure?.Invoke(message);
            }

            // Rethrown last, so a throwing release stops neither the other releases nor the
            // report.
            failure?.Throw();
        }

        private void BeginOwnLoad(string path, Wendrel.AssetMasterData.Data record, Action<AssetBundle, Action> callback, Action<string> onFailure, string info) =>
            _mainLoader = LoadBundleMain(path, record, (bundle, release) => callback(bundle, () =>
            {
                // The own bundle goes before the dependencies it was loaded on top of.
                release();
                foreach (var unload in _unloadList ?? [])
                {
                    unload();
                }

                _mainLoader = null;
                // A null list is what makes Progress read 1.
                _operationList = null;
                _unloadList = null;
            }), onFailure, info);
    }
}
