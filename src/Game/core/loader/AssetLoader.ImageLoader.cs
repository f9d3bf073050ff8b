using System.Runtime.InteropServices;
using Engine;
using Engine.Rendering;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Turns image bytes into textures, spreading decodes over frames once a burst starts.</summary>
    /// <remarks>Main thread only. PNG and JPEG decode on the main thread; WebP decodes on a worker and only uploads here.</remarks>
    public static class ImageLoader
    {
        /// <summary>Decodes per frame once a delay is active.</summary>
        public const int LoadCounterLimit = 4;

        private const int Attempts = 3;

        private static ReadOnlySpan<byte> WEBP1 => "RIFF"u8;

        private static ReadOnlySpan<byte> WEBP2 => "WEBP"u8;

        // The release steps run on the loop's scheduler: a burst cut short with its loop must not leave the next loop's decodes waiting.
        private static readonly LoopLocal<Burst> Current = new(LoopScope.Application, static () => new Burst());

        /// <summary>Whether new decodes wait for a release step.</summary>
        internal static bool IsDelayed => Current.Value.IsDelayed;

        /// <summary>Decodes now, or queues the decode when a burst has reached the per-frame limit; <paramref name="onFailure"/> gets the text of a failed decode before its exception is raised.</summary>
        public static void LoadImage(string path, byte[] data, Action<Texture2D> callback, Action<string>? onFailure = null)
        {
            var burst = Current.Value;
            burst.LoadCounter++;
            if (burst.LoadCounter % LoadCounterLimit == 0 && !burst.IsDelayed)
            {
                burst.IsDelayed = true;
                ScheduleRelease(burst);
            }

            if (!burst.IsDelayed)
            {
                LoadMain(path, data, callback, onFailure);
            }
            else
            {
                burst.Waiting.Enqueue(() => LoadMain(path, data, callback, onFailure));
            }
        }

        /// <summary>Decodes at once: WebP on a worker, PNG and JPEG here.</summary>
        /// <exception cref="InvalidDataException">A PNG or JPEG did not decode in three attempts.</exception>
        public static void LoadMain(string path, byte[] data, Action<Texture2D> callback, Action<string>? onFailure = null)
        {
            if (IsWebpFormat(data))
            {
                LoadWebp(path, data, callback, onFailure);
                return;
            }

            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                if (ImageDecoder.TryDecode(data, out var texture, path) && !IsPlaceholder(texture.Width, texture.Height))
                {
                    callback(texture);
                    return;
                }
            }

            var message = "LoadMain: load jpg/png failed: " + path;
            FailThenRaise(onFailure, message, () => throw new InvalidDataException(message));
        }

        /// <summary>Whether the bytes are a WebP file: "RIFF" at 0 and "WEBP" at 8.</summary>
        public static bool IsWebpFormat(byte[] data) => HasSignature(WEBP1, data, 0) && HasSignature(WEBP2, data, 8);

        /// <summary>Whether <paramref name="data"/> holds <paramref name="signature"/> from <paramref name="startIndex"/>.</summary>
        public static bool HasSignature(ReadOnlySpan<byte> signature, byte[] data, int startIndex) =>
            data.Length >= startIndex + signature.Length && data.AsSpan(startIndex, signature.Length).SequenceEqual(signature);

        // An undecodable image comes back as the engine's 8 x 8 placeholder.
        private static bool IsPlaceholder(int width, int height) => width == 8 && height == 8;

        private static void ScheduleRelease(Burst burst) => Scheduler.DelayFrame(() => Release(burst), Scheduler.WorkerLifeTime.Invulnerable);

        private static void Release(Burst burst)
        {
            Exception? failure = null;
            for (var i = 0; i < LoadCounterLimit && burst.Waiting.TryDequeue(out var decode); i++)
            {
                // A failed decode must not stop the throttle; it is reported once this step is consistent.
                try
                {
                    decode();
                }
                catch (Exception e)
                {
                    failure ??= e;
                }
            }

            if (burst.Waiting.Count > 0)
            {
                ScheduleRelease(burst);
            }
            else
            {
                burst.IsDelayed = false;
            }

            if (failure is not null)
            {
                throw failure;
            }
        }

        private static void LoadWebp(string path, byte[] data, Action<Texture2D> callback, Action<string>? onFailure)
        {
            var pixels = IntPtr.Zero;
            var width = 0;
            var height = 0;
            Subthread.Run(
                () =>
                {
                    pixels = TolvaneExtern.WebPDecodeARGB(data, data.Length, out width, out height);
                    if (pixels == IntPtr.Zero)
                    {
                        throw new InvalidDataException("WebPDecodeARGB failed.");
                    }

                    return () =>
                    {
                        for (var attempt = 0; attempt < Attempts; attempt++)
                        {
                            var texture = Upload(pixels, width, height, path);
                            if (!IsPlaceholder(texture.Width, texture.Height))
                            {
                                TolvaneExtern.WebPFree(pixels);
                                pixels = IntPtr.Zero;
                                callback(texture);
                                return;
                            }
                        }

                        throw new InvalidDataException("LoadMain: load webp failed: " + path);
                    };
                },
                (_, info) =>
                {
                    if (pixels != IntPtr.Zero)
                    {
                        TolvaneExtern.WebPFree(pixels);
                        pixels = IntPtr.Zero;
                    }

                    var message = "LoadMain: load webp: " + path + " by native plugins failed: " + info;
                    FailThenRaise(onFailure, message, () => throw new InvalidDataException(message));
                });
        }

        private static Texture2D Upload(IntPtr argb, int width, int height, string path)
        {
            var rgba = new byte[width * height * 4];
            Marshal.Copy(argb, rgba, 0, rgba.Length);
            for (var i = 0; i < rgba.Length; i += 4)
            {
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (rgba[i + 1], rgba[i + 2], rgba[i + 3], rgba[i]);
            }

            return new Texture2D(width, height, rgba) { Name = path };
        }

        /// <summary>One loop's decodes: how many were asked for, and those held back until a release step.</summary>
        private sealed class Burst
        {
            public Queue<Action> Waiting { get; } = new();

            public int LoadCounter { get; set; }

            public bool IsDelayed { get; set; }
        }
    }
}
