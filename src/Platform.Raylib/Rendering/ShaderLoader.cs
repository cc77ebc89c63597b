using System.Reflection;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Compiles the backend's GLSL programs from the sources embedded in this assembly.</summary>
internal static class ShaderLoader
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, (string Vertex, string Fragment)> Compiled = new();

    /// <summary>
    /// Compiles a program. A failed compile stops the game with a plain explanation, since Raylib
    /// would quietly draw everything with its default program instead.
    /// </summary>
    /// <param name="defines">Lines such as "#define NAME 1" put after the fragment source's version line, to choose a variant.</param>
    public static Shader Load(string vertexName, string fragmentName, string defines = "")
    {
        var fragment = Source(fragmentName);
        var versionEnd = fragment.IndexOf('\n') + 1;
        var sources = (Source(vertexName), fragment[..versionEnd] + defines + fragment[versionEnd..]);
        var shader = RL.LoadShaderFromMemory(sources.Item1, sources.Item2);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new WindowUnavailableException($"The graphics driver could not compile the game's shaders ({vertexName}, {fragmentName}); it needs OpenGL 3.3.");
        }
        Compiled[shader.Id] = sources;
        return shader;
    }

    /// <summary>The sources a program of this backend was compiled from (for a draw list written to a file).</summary>
    internal static (string Vertex, string Fragment) SourcesOf(Shader shader) => Compiled[shader.Id];

    private static string Source(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders/" + name)
            ?? throw new InvalidOperationException($"The shader source {name} is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
