/*
 * Mirrors meshes and textures on the graphics card, making each copy at its first use and sending
 * data again when the version it holds differs from the source's. Draw and Bind stamp a copy with
 * the current frame number. EndFrame advances that number, so it must be called once a frame, and
 * now and then frees copies whose stamp is too old. A freed copy is simply made anew at the next
 * use.
 */
namespace Varkon.Desktop;

/// <summary>The graphics card's copies of meshes and textures. A copy that has not been drawn for a while is freed.</summary>
internal sealed unsafe class GpuStore(Gl gl)
{
    private const int IdleFrames = 600;
    private const int SweepEvery = 60;
    private readonly Dictionary<Mesh, Copy> _meshes = [];
    private readonly Dictionary<Texture, Copy> _textures = [];
    private int _frame;
    private int _made;

    /// <summary>
    /// Counts the full-size picture of a texture only, not its mipmaps.
    /// </summary>
    public long Bytes => _meshes.Values.Concat(_textures.Values).Sum(copy => copy.Bytes);

    /// <param name="indices">How many of the mesh's indices to draw, from the first; all when left out.</param>
    /// <param name="first">The first index to draw.</param>
    public void Draw(Mesh mesh, int? indices = null, int first = 0)
    {
        if (!_meshes.TryGetValue(mesh, out var copy))
            _meshes[mesh] = copy = NewMesh();
        // Must precede the uploads: the index buffer's binding belongs to the vertex array, so the
        // index upload lands in this mesh's own buffer. The vertex buffer's binding does not, and
        // is set by hand below.
        gl.BindVertexArray(copy.Id);
        if (copy.Version != mesh.Version)
        {
            // A version of -1 marks a copy never filled. A mesh sent a second time is taken to be
            // a changing one, and its buffers get the streaming hint from then on.
            var usage = copy.Version < 0 ? Gl.StaticDraw : Gl.StreamDraw;
            gl.BindBuffer(Gl.VertexBuffer, copy.Vertices);
            gl.Upload(Gl.VertexBuffer, mesh.Vertices, usage);
            gl.Upload(Gl.IndexBuffer, mesh.Indices, usage);
            copy.Version = mesh.Version;
            copy.Bytes = mesh.Vertices.Length * sizeof(Vertex) + mesh.Indices.Length * sizeof(int);
        }
        copy.LastUsed = _frame;
        // The last argument is a byte offset into the index buffer: first = 30 gives 120.
        gl.DrawElements(Gl.Triangles, indices ?? mesh.Indices.Length, Gl.UnsignedInt, first * sizeof(int));
    }

    /// <summary>Binds a texture, first sending whatever of it has changed.</summary>
    public int Bind(Texture texture)
    {
        // Kept apart from the version test because a new copy has no storage yet and needs
        // TexImage2D, whatever its version.
        var isNew = !_textures.TryGetValue(texture, out var copy);
        if (copy is null)
            _textures[texture] = copy = new Copy
            {
                Serial = ++_made,
                Id = Gl.Make(gl.GenTextures),
                Bytes = texture.Width * texture.Height * 4,
            };
        gl.BindTexture(Gl.Texture2D, copy.Id);
        copy.LastUsed = _frame;
        if (!isNew && copy.Version == texture.Version)
            return copy.Id;

        copy.Version = texture.Version;
        // Taken for a new copy as well, though that one sends the whole picture.
        var (top, rows) = texture.TakeChangedRows();
        fixed (byte* pixels = texture.Pixels)
        {
            // A later change sends whole rows only, starting at the first changed one: with a
            // width of 64 and top = 10, the pointer moves 2560 bytes in.
            if (isNew)
                gl.TexImage2D(
                    Gl.Texture2D,
                    0,
                    Gl.Rgba8,
                    texture.Width,
                    texture.Height,
                    0,
                    Gl.Rgba,
                    Gl.UnsignedByte,
                    pixels
                );
            else
                gl.TexSubImage2D(
                    Gl.Texture2D,
                    0,
                    0,
                    top,
                    texture.Width,
                    rows,
                    Gl.Rgba,
                    Gl.UnsignedByte,
                    pixels + top * texture.Width * 4
                );
        }
        // Set only when pixels are sent, so a changed Mipmaps or Repeats takes effect with the
        // next new version. The smaller levels are then rebuilt from the new pixels.
        SetSampling(texture.Mipmaps ? Gl.LinearMipmapNearest : Gl.Linear, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        if (texture.Mipmaps)
            gl.GenerateMipmap(Gl.Texture2D);
        return copy.Id;
    }

    /// <summary>Tells apart the graphics card's copies of a texture, which start empty each time one is made.</summary>
    public int CopyNumber(Texture texture) => _textures.TryGetValue(texture, out var copy) ? copy.Serial : 0;

    /// <summary>
    /// Acts on the texture bound to the active unit.
    /// </summary>
    public void SetSampling(int minFilter, int wrap)
    {
        gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, minFilter);
        gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public void EndFrame()
    {
        // With sweeps 60 frames apart, a copy last used in frame 5 survives the sweep at 600,
        // where the limit is 0, and goes at 660, where it is 60.
        if (++_frame % SweepEvery == 0)
            FreeUnusedSince(_frame - IdleFrames);
    }

    /// <summary>
    /// Frame stamps stay below this limit, so no copy is kept. The context must still be current.
    /// </summary>
    public void FreeAll() => FreeUnusedSince(int.MaxValue);

    private void FreeUnusedSince(int frame)
    {
        foreach (var (mesh, copy) in _meshes)
        {
            if (copy.LastUsed >= frame)
                continue;
            Gl.Free(gl.DeleteVertexArrays, copy.Id);
            Gl.Free(gl.DeleteBuffers, copy.Vertices);
            Gl.Free(gl.DeleteBuffers, copy.Indices);
            // A Dictionary allows removal while it is being enumerated; adding would break the
            // loop.
            _meshes.Remove(mesh);
        }
        foreach (var (texture, copy) in _textures)
        {
            if (copy.LastUsed >= frame)
                continue;
            Gl.Free(gl.DeleteTextures, copy.Id);
            _textures.Remove(texture);
        }
    }

    private Copy NewMesh()
    {
        var copy = new Copy
        {
            Id = Gl.Make(gl.GenVertexArrays),
            Vertices = Gl.Make(gl.GenBuffers),
            Indices = Gl.Make(gl.GenBuffers),
        };
        gl.BindVertexArray(copy.Id);
        gl.BindBuffer(Gl.VertexBuffer, copy.Vertices);
        gl.BindBuffer(Gl.IndexBuffer, copy.Indices);
        // Offsets are in bytes and must match the layout of Vertex: three floats end at 12, two
        // more at 20, then come three groups of four bytes.
        gl.Attribute(0, 3, Gl.Float, sizeof(Vertex), 0);
        gl.Attribute(1, 2, Gl.Float, sizeof(Vertex), 12);
        gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(Vertex), 20);
        gl.Attribute(3, 4, Gl.UnsignedByte, sizeof(Vertex), 24);
        gl.Attribute(4, 4, Gl.UnsignedByte, sizeof(Vertex), 28);
        return copy;
    }

    private sealed class Copy
    {
        public int Id,
            Serial,
            Vertices,
            Indices,
            LastUsed;
        public int Version = -1;
        public long Bytes;
    }
}
