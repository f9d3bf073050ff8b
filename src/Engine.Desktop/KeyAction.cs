namespace Engine.Desktop;

/// <summary>What a key did: went down, repeated while held, or came up.</summary>
internal enum KeyAction
{
    Press,
    Repeat,
    Release,
}
