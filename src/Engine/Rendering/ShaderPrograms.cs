using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>The shader programs materials name, with the engine's default program always among them.</summary>
/// <remarks>
/// Each loop has its own, like the shader library of an application, reached also from the threads its work
/// started; register programs at the loop's start-up, before their first draw. A material naming a program that is not registered draws with the default program, and the first such
/// draw of each loop logs an error naming the program.
/// </remarks>
public static class ShaderPrograms
{
    /// <summary>The name of the default program: textured triangles tinted by their vertex colour.</summary>
    public const string DefaultName = "UI/Default";

    /// <summary>The GLSL 330 vertex stage every simple program can share.</summary>
    public const string DefaultVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string DefaultFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord) * fragColor;
        }
        """;

    private static readonly Lock Gate = new();
    private static readonly LoopShared<Dictionary<string, ShaderProgram>> LoopPrograms = new(LoopScope.Application, static () => new(StringComparer.Ordinal));
    private static readonly LoopShared<HashSet<string>> Reported = new(LoopScope.Application, static () => new(StringComparer.Ordinal));

    /// <summary>The default program; the built-in sprite and UI shader names draw with it.</summary>
    public static ShaderProgram Default { get; } = new(DefaultName, new ShaderPass(DefaultVertexSource, DefaultFragmentSource));

    /// <summary>Adds a program, replacing any of the same name; the default program cannot be replaced.</summary>
    public static void Register(ShaderProgram program)
    {
        ArgumentNullException.ThrowIfNull(program);
        if (IsBuiltIn(program.Name))
        {
            throw new ArgumentException($"'{program.Name}' names the engine's default program; register the program under a name of its own.", nameof(program));
        }

        lock (Gate)
        {
            LoopPrograms.Value[program.Name] = program;
            Reported.Value.Remove(program.Name);
        }
    }

    /// <summary>Registers a program unless that very program is registered under its name already.</summary>
    /// <remarks>For programs that materials read from a bundle name: the bundle names a program but registers none.</remarks>
    public static void EnsureRegistered(ShaderProgram program)
    {
        ArgumentNullException.ThrowIfNull(program);
        if (!ReferenceEquals(Find(program.Name), program))
        {
            Register(program);
        }
    }

    /// <summary>Removes a program; materials naming it draw with the default program again.</summary>
    public static bool Unregister(string name)
    {
        lock (Gate)
        {
            return LoopPrograms.Value.Remove(name);
        }
    }

    /// <summary>The program of a name: the default one for the built-in names, none for a name not registered.</summary>
    public static ShaderProgram? Find(string name)
    {
        if (IsBuiltIn(name))
        {
            return Default;
        }

        lock (Gate)
        {
            return LoopPrograms.Value.GetValueOrDefault(name);
        }
    }

    /// <summary>The program a draw runs: its material's, or the default one (logging, once per name, a name not registered).</summary>
    public static ShaderProgram Resolve(Material? material)
    {
        if (material is null)
        {
            return Default;
        }

        if (Find(material.ShaderName) is { } found)
        {
            return found;
        }

        bool first;
        lock (Gate)
        {
            first = Reported.Value.Add(material.ShaderName);
        }

        if (first)
        {
            EngineLog.Error($"The shader program '{material.ShaderName}' of material '{material.Name}' is not registered; it draws with the default program.");
        }

        return Default;
    }

    /// <summary>The pass a draw runs: the requested one, or the last one when the program has fewer.</summary>
    public static ShaderPass PassOf(ShaderProgram program, int pass) => program.Passes[Math.Clamp(pass, 0, program.Passes.Count - 1)];

    private static bool IsBuiltIn(string name) => name is DefaultName or "Sprites/Default" or "" or "Default";
}
