namespace Engine.Rendering.Immediate;

/// <summary>What an immediate-mode element is.</summary>
public enum ImmediateGuiElementKind
{
    Box,
    Label,
    Button,
    TextField,
    ScrollView,
}
