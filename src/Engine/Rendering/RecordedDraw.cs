namespace Engine.Rendering;

/// <summary>What a recording renderer saw of one command: the program and pass that would run, the uniforms they would get, the stencil.</summary>
/// <param name="Command">The command itself.</param>
/// <param name="Program">The program's name: the material's, or the default one's when it has none or names no registered program.</param>
/// <param name="Pass">The pass drawn.</param>
/// <param name="Uniforms">A copy of the material's properties at the draw, by name: floats, colours, vectors, textures and arrays.</param>
/// <param name="Stencil">The stencil test and write.</param>
public sealed record RecordedDraw(DrawCommand Command, string Program, int Pass, IReadOnlyDictionary<string, object?> Uniforms, StencilState? Stencil);
