/*
 * Maps an input event to a sound name that is looked up by reflection, so the entry stores a path
 * to a field instead of the text. EventName resolves the path through Resolve and FindType and
 * keeps the result.
 */
using System.Reflection;

namespace Sulvex.Components;

public abstract partial class ButtonSoundBase
{
    /// <summary>A sound for one input event, named by the path of a public static text field ("Namespace/Class/Field").</summary>
    [Serializable]
    public sealed class SoundEntry
    {
        private string _eventName = string.Empty;
        private bool _isCached;

        public SoundEntry(InputEventType type)
            : this(type, string.Empty)
        {
        }

        public SoundEntry(InputEventType type, string fieldPath)
        {
            Type = type;
            FieldPath = fieldPath ?? string.Empty;
        }

        public InputEventType Type { get; }

        public string FieldPath { get; }

        /// <summary>The field's text, resolved on first read; empty when it does not resolve (not retried).</summary>
        public string EventName
        {
            get
            {
                if (_eventName.Length > 0)
                {
                    return _eventName;
                }

                if (!_isCached && FieldPath.Length > 0)
                {
                    // Marked before the lookup, so a path that fails costs one search through the
                    // assemblies and not one at each press.
                    _isCached = true;
                    _eventName = Resolve(FieldPath) ?? string.Empty;
                }

                return _eventName;
            }
        }

        private static string? Resolve(string fieldPath)
        {
            var split = fieldPath.LastIndexOf('/');
            if (split < 0)
            {
                return null;
            }

            // "Game/Sounds/Click" splits at the last slash into class "Game.Sounds" and field
            // "Click"; a path without a slash has no class part and gives null above. Constants
            // count as static fields here.
            var className = fieldPath[..split].Replace('/', '.');
            var fieldName = fieldPath[(split + 1)..];
            var type = FindType(className);
            var field = type?.GetField(fieldName, BindingFlags.Public | BindingFlags.Static);
            return field is { FieldType: var fieldType } && fieldType == typeof(string) ? field.GetValue(null) as string : null;
        }

        private static Type? FindType(string fullName)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                // The first loaded assembly that has the type wins; the name is matched with its
                // case.
                if (assembly.GetType(fullName) is { } type)
                {
                    return type;
                }
            }

            return null;
        }
    }
}
