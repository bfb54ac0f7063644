using System.Runtime.InteropServices;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// A GL sampler object that filters bilinear in a texture's base level, ignoring its mipmaps: bound to the texture
/// unit, it overrides the texture's own sampling for the quads that never reach a smaller level. Where the GL library
/// cannot be reached this way, the textures keep their own sampling, which colours the same pixels.
/// </summary>
public sealed partial class SharpSampler : IDisposable
{
    const int GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800, GlTextureWrapS = 0x2802, GlTextureWrapT = 0x2803;
    const int GlLinear = 0x2601, GlClampToEdge = 0x812F;
    uint _id;

    public SharpSampler()
    {
        try
        {
            uint id = 0;
            GenSamplers(1, ref id);
            _id = id;
            SamplerParameter(_id, GlTextureMinFilter, GlLinear);
            SamplerParameter(_id, GlTextureMagFilter, GlLinear);
            SamplerParameter(_id, GlTextureWrapS, GlClampToEdge);
            SamplerParameter(_id, GlTextureWrapT, GlClampToEdge);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _id = 0;
            Log.Error("No GL sampler objects (" + e.Message + "): textures keep their mipmap sampling.");
        }
    }

    /// <summary>Texture unit 0 (the only one the batch draws with) samples through this sampler, or its textures' own state again.</summary>
    public void Bind(bool on)
    {
        if (_id != 0) BindSampler(0, on ? _id : 0);
    }

    public void Dispose()
    {
        if (_id == 0) return;
        uint id = _id;
        DeleteSamplers(1, ref id);
        _id = 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenSamplers")]
    private static partial void GenSamplers(int count, ref uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteSamplers")]
    private static partial void DeleteSamplers(int count, ref uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glSamplerParameteri")]
    private static partial void SamplerParameter(uint sampler, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindSampler")]
    private static partial void BindSampler(uint unit, uint sampler);
}
