using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// The shader for flat-colour quads (dims, bars, blank panels): it passes the vertex colour on and samples no
/// texture, which software GL shades in well under half the time of a textured fragment. Without it (a failed
/// compile) the same quads draw with the default shader over its white texture, which looks the same.
/// </summary>
public sealed class PlainShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;
    Shader _shader;
    readonly bool _own;

    public PlainShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _own = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_own) Log.Error("The flat-colour shader did not compile: flat quads are drawn textured.");
    }

    /// <summary>Later batched quads draw flat (true) or textured with raylib's default shader; switching flushes the batch.</summary>
    public unsafe void Use(bool plain)
    {
        if (plain && _own) Rlgl.SetShader(_shader.Id, _shader.Locs);
        else Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    public void Dispose()
    {
        if (_own) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
