using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// A frame's quads, recorded in draw order before anything reaches GL. Consecutive quads with the same texture,
/// blending and clip form a run with its window-pixel bounds; <see cref="Submit"/> drops runs wholly outside
/// their clip and sends the rest in the order <see cref="BatchOrder"/> picks, so a texture switch happens per
/// group of runs and not per item. Triangles are quads whose last two corners meet. Flat-colour quads carry no
/// texture, and textured quads that never reach a smaller mipmap level are sampled without the mipmap filter:
/// both shade far cheaper on software GL and colour the same pixels.
/// </summary>
public sealed class DrawBuffer : IDisposable
{
    Vector2[] _corners = new Vector2[4 * 1024];
    Vector2[] _uvs = new Vector2[4 * 1024];
    Color[] _colors = new Color[1024];
    DrawRun[] _runs = new DrawRun[256];
    ClipRect[] _clips = new ClipRect[16];
    readonly BatchOrder _order = new();
    readonly Occlusion _occlusion = new();
    int _quads, _runCount, _clipCount;
    int _clip;
    bool _opaque;
    // Below these sizes (square pixels) a quad saves less fill by flat or plain sampling than the extra draw costs.
    const float FlatMinArea = 128 * 128, SharpMinArea = 64 * 64;
    PlainShader? _plain;
    SharpSampler? _sharp;

    /// <summary>Of the last submit: runs drawn, texture or state changes between them, and quads sent.</summary>
    public int DrawnRuns { get; private set; }
    public int Switches { get; private set; }
    public int DrawnQuads { get; private set; }
    /// <summary>Runs left out: wholly outside their clip, or of no area.</summary>
    public int CulledRuns { get; private set; }

    /// <summary>Starts a frame whose every draw stays inside <paramref name="view"/> (the letterboxed canvas).</summary>
    public void Begin(ClipRect view)
    {
        _quads = _runCount = 0;
        _clipCount = 0;
        _clip = AddClip(view);
        _opaque = false;
    }

    /// <summary>Later quads are cut to this rectangle of window pixels (already inside the view).</summary>
    public void SetClip(ClipRect clip)
    {
        if (_clips[_clip] == clip) return;
        _clip = AddClip(clip);
    }

    /// <summary>The view's own clip again, for items under no mask.</summary>
    public void ClearClip() => _clip = 0;

    /// <summary>Later quads cover what is under them entirely, so they are drawn with blending off.</summary>
    public void SetOpaque(bool opaque) => _opaque = opaque;

    int AddClip(ClipRect clip)
    {
        if (_clipCount == _clips.Length) Array.Resize(ref _clips, _clipCount * 2);
        _clips[_clipCount] = clip;
        return _clipCount++;
    }

    /// <summary>
    /// A quad from its corners (top left, bottom left, bottom right, top right) and texel coordinates.
    /// <paramref name="blank"/> says every texel there is opaque white: a large such quad is drawn as flat colour.
    /// </summary>
    public void Quad(Texture2D texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvMin, Vector2 uvMax, Color color, bool blank = false)
    {
        Vector2 across = tr - tl, down = bl - tl;
        float area = MathF.Abs(across.X * down.Y - down.X * across.Y);
        if (blank && area >= FlatMinArea)
        {
            Flat(tl, bl, br, tr, color);
            return;
        }
        bool baseOnly = texture.Mipmaps > 1
            && MipUse.BaseLevelOnly(tl, tr, bl, (uvMax.X - uvMin.X) * texture.Width, (uvMax.Y - uvMin.Y) * texture.Height);
        // Where either sampling colours the same pixels, a small quad joins the run it follows instead of splitting it.
        bool any = texture.Mipmaps <= 1 || baseOnly;
        bool sharp = any && area < SharpMinArea && FollowsRunOf(texture.Id) ? _runs[_runCount - 1].Sharp : baseOnly;
        int v = Reserve(texture.Id, color, sharp, any);
        _corners[v] = tl;
        _corners[v + 1] = bl;
        _corners[v + 2] = br;
        _corners[v + 3] = tr;
        _uvs[v] = uvMin;
        _uvs[v + 1] = new Vector2(uvMin.X, uvMax.Y);
        _uvs[v + 2] = uvMax;
        _uvs[v + 3] = new Vector2(uvMax.X, uvMin.Y);
        Grow(tl, bl, br, tr);
    }

    bool FollowsRunOf(uint texture) => _runCount > 0 && _runs[_runCount - 1].Texture == texture
        && _runs[_runCount - 1].Opaque == _opaque && _runs[_runCount - 1].Clip == _clip;

    void Flat(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Color color)
    {
        int v = Reserve(0, color, false, true);
        _corners[v] = tl;
        _corners[v + 1] = bl;
        _corners[v + 2] = br;
        _corners[v + 3] = tr;
        _uvs[v] = _uvs[v + 1] = _uvs[v + 2] = _uvs[v + 3] = Vector2.Zero;
        Grow(tl, bl, br, tr);
    }

    public void Triangle(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        int v = Reserve(texture.Id, color, false, false);
        _corners[v] = a;
        _corners[v + 1] = b;
        _corners[v + 2] = c;
        _corners[v + 3] = c;
        _uvs[v] = uvA;
        _uvs[v + 1] = uvB;
        _uvs[v + 2] = uvC;
        _uvs[v + 3] = uvC;
        Grow(a, b, c, c);
    }

    /// <summary>Room for one more quad, in the current run when its state matches, else in a new one.</summary>
    int Reserve(uint texture, Color color, bool sharp, bool anySampling)
    {
        if (_quads == _colors.Length)
        {
            Array.Resize(ref _colors, _quads * 2);
            Array.Resize(ref _corners, _quads * 8);
            Array.Resize(ref _uvs, _quads * 8);
        }
        if (_runCount == 0 || !_runs[_runCount - 1].Matches(texture, _opaque, _clip, sharp))
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = new DrawRun(texture, _opaque, _clip, _quads, sharp, anySampling);
        }
        else _runs[_runCount - 1].AnySampling &= anySampling;
        _runs[_runCount - 1].Count++;
        _colors[_quads] = color;
        return 4 * _quads++;
    }

    void Grow(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        ref var run = ref _runs[_runCount - 1];
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (run.Count == 1)
        {
            run.Min = min;
            run.Max = max;
        }
        else
        {
            run.Min = Vector2.Min(run.Min, min);
            run.Max = Vector2.Max(run.Max, max);
        }
    }

    /// <summary>
    /// A digest of everything recorded: equal digests mean the same picture, so an unfocused window need not
    /// present the frame again.
    /// </summary>
    public int Digest()
    {
        var hash = new HashCode();
        for (int i = 0; i < _runCount; i++)
        {
            hash.Add(_runs[i].Texture);
            hash.Add(_runs[i].Opaque);
            hash.Add(_clips[_runs[i].Clip]);
            hash.Add(_runs[i].Count);
        }
        for (int v = 0; v < 4 * _quads; v++)
        {
            hash.Add(_corners[v]);
            hash.Add(_uvs[v]);
        }
        for (int q = 0; q < _quads; q++) hash.Add(_colors[q].R | _colors[q].G << 8 | _colors[q].B << 16 | _colors[q].A << 24);
        return hash.ToHashCode();
    }

    /// <summary>Sends the frame to raylib's batch; the buffer is then empty.</summary>
    public void Submit()
    {
        int kept = 0;
        for (int i = 0; i < _runCount; i++)
        {
            // Wholly outside its clip, or of no area (an item scaled to nothing): it would colour no pixel.
            var clip = _clips[_runs[i].Clip];
            var r = _runs[i];
            if (r.Max.X <= clip.X || r.Max.Y <= clip.Y || r.Min.X >= clip.X + clip.Width || r.Min.Y >= clip.Y + clip.Height) continue;
            if (r.Max.X <= r.Min.X || r.Max.Y <= r.Min.Y) continue;
            _runs[kept++] = r;
        }
        CulledRuns = _runCount - kept;
        _runCount = kept;
        _occlusion.Find(_runs.AsSpan(0, kept), _corners, _clips.AsSpan(0, _clipCount), _quads);
        var order = _order.Arrange(_runs.AsSpan(0, kept));
        DrawnRuns = kept;
        DrawnQuads = 0;
        Switches = 0;
        int clipShown = -1;
        bool blendOff = false, sharp = false, plain = false;
        uint texture = 0;
        _plain ??= new PlainShader();
        _sharp ??= new SharpSampler();
        for (int k = 0; k < order.Length; k++)
        {
            ref readonly var run = ref _runs[order[k]];
            if (run.Clip != clipShown)
            {
                var c = _clips[run.Clip];
                // The scissor call flushes the batch itself.
                Raylib.BeginScissorMode(c.X, c.Y, c.Width, c.Height);
                clipShown = run.Clip;
                Switches++;
            }
            if (run.Opaque != blendOff)
            {
                Rlgl.DrawRenderBatchActive();
                if (run.Opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blendOff = run.Opaque;
                Switches++;
            }
            // A flat run samples nothing: the sampler may stay as it is.
            if (run.Texture != 0 && run.Sharp != sharp)
            {
                Rlgl.DrawRenderBatchActive();
                _sharp.Bind(run.Sharp);
                sharp = run.Sharp;
                Switches++;
            }
            if ((run.Texture == 0) != plain)
            {
                plain = run.Texture == 0;
                _plain.Use(plain);
                Switches++;
            }
            if (run.Texture != texture)
            {
                texture = run.Texture;
                Switches++;
            }
            Send(run);
        }
        Rlgl.DrawRenderBatchActive();
        if (blendOff) Rlgl.EnableColorBlend();
        if (sharp) _sharp.Bind(false);
        if (plain) _plain.Use(false);
        Raylib.EndScissorMode();
        _quads = _runCount = 0;
    }

    void Send(in DrawRun run)
    {
        var clip = _clips[run.Clip];
        int end = run.First + run.Count;
        // The default shader would sample its white texture; the flat one samples nothing.
        uint texture = run.Texture == 0 ? Rlgl.GetTextureIdDefault() : run.Texture;
        for (int q = run.First; q < end; q++)
        {
            // A long run (the street's tiles) is partly off screen: its quads there cost vertex work for nothing.
            if (run.Count > 1 && Outside(4 * q, clip)) continue;
            DrawnQuads++;
            if (_occlusion.Holes(q) > 0)
            {
                Occlusion.AxisRect(_corners, q, out var min, out var max);
                Cut(q, texture, min, max, 0);
                continue;
            }
            BeginQuad(texture, _colors[q]);
            int v = 4 * q;
            for (int i = 0; i < 4; i++)
            {
                Rlgl.TexCoord2f(_uvs[v + i].X, _uvs[v + i].Y);
                Rlgl.Vertex2f(_corners[v + i].X, _corners[v + i].Y);
            }
            Rlgl.End();
        }
    }

    /// <summary>
    /// The part of upright quad <paramref name="q"/> inside a rectangle, less its holes from <paramref name="hole"/> on:
    /// around each hole the bands above and below it, then its sides.
    /// </summary>
    void Cut(int q, uint texture, Vector2 min, Vector2 max, int hole)
    {
        if (hole == _occlusion.Holes(q))
        {
            Piece(q, texture, min, max);
            return;
        }
        _occlusion.Hole(q, hole, out var holeMin, out var holeMax);
        holeMin = Vector2.Max(holeMin, min);
        holeMax = Vector2.Min(holeMax, max);
        if (holeMin.X >= holeMax.X || holeMin.Y >= holeMax.Y)
        {
            Cut(q, texture, min, max, hole + 1);
            return;
        }
        if (holeMin.Y > min.Y) Cut(q, texture, min, new Vector2(max.X, holeMin.Y), hole + 1);
        if (holeMax.Y < max.Y) Cut(q, texture, new Vector2(min.X, holeMax.Y), max, hole + 1);
        if (holeMin.X > min.X) Cut(q, texture, new Vector2(min.X, holeMin.Y), new Vector2(holeMin.X, holeMax.Y), hole + 1);
        if (holeMax.X < max.X) Cut(q, texture, new Vector2(holeMax.X, holeMin.Y), new Vector2(max.X, holeMax.Y), hole + 1);
    }

    /// <summary>The part of an upright quad inside a rectangle, its texels interpolated from the quad's corners.</summary>
    void Piece(int q, uint texture, Vector2 min, Vector2 max)
    {
        int v = 4 * q;
        Vector2 tl = _corners[v], br = _corners[v + 2];
        Vector2 uvTl = _uvs[v], uvBr = _uvs[v + 2];
        var perPixel = (uvBr - uvTl) / (br - tl);
        var uvMin = uvTl + (min - tl) * perPixel;
        var uvMax = uvTl + (max - tl) * perPixel;
        BeginQuad(texture, _colors[q]);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex2f(min.X, min.Y);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex2f(min.X, max.Y);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex2f(max.X, max.Y);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex2f(max.X, min.Y);
        Rlgl.End();
    }

    static void BeginQuad(uint texture, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        // Begin before SetTexture: a change of mode resets the batch's texture to the default one.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    bool Outside(int v, ClipRect clip)
    {
        var min = Vector2.Min(Vector2.Min(_corners[v], _corners[v + 1]), Vector2.Min(_corners[v + 2], _corners[v + 3]));
        var max = Vector2.Max(Vector2.Max(_corners[v], _corners[v + 1]), Vector2.Max(_corners[v + 2], _corners[v + 3]));
        return max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.X + clip.Width || min.Y >= clip.Y + clip.Height;
    }

    public void Dispose()
    {
        _plain?.Dispose();
        _sharp?.Dispose();
        _plain = null;
        _sharp = null;
    }
}
