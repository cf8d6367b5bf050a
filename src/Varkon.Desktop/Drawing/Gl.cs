/*
 * Loads the system's OpenGL library and fills the public function pointer fields by reflection, so
 * that drawing code calls the driver directly. The constructor needs the window's context to be
 * current, since the driver may be asked for addresses through it. A few wrappers handle pinning,
 * byte sizes and single object names; the calls used only to build shaders are looked up where
 * they are needed. BuildProgram compiles two stages from one source, and Checked turns a failed
 * compile or link into an exception with the driver's log.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Varkon.Desktop;

/// <summary>The OpenGL 3.3 calls that the renderer makes, looked up for the window's context.</summary>
internal sealed unsafe class Gl
{
    public const int Triangles = 4,
        LessOrEqual = 0x203,
        Always = 0x207,
        Front = 0x404,
        Back = 0x405;
    public const int Clockwise = 0x900,
        CounterClockwise = 0x901;
    public const int Zero = 0,
        One = 1,
        SourceAlpha = 0x302,
        OneMinusSourceAlpha = 0x303;
    public const int Culling = 0xB44,
        DepthTest = 0xB71,
        Blend = 0xBE2,
        ScissorTest = 0xC11,
        PolygonOffsetFill = 0x8037,
        DepthClamp = 0x864F;
    public const int ColorBit = 0x4000,
        DepthBit = 0x100;
    public const int UnsignedByte = 0x1401,
        UnsignedInt = 0x1405,
        Float = 0x1406;
    public const int Texture2D = 0xDE1,
        TextureUnit0 = 0x84C0,
        Rgba = 0x1908,
        Rgba8 = 0x8058,
        Depth = 0x1902,
        Depth24 = 0x81A6,
        Depth16 = 0x81A5;
    public const int MagFilter = 0x2800,
        MinFilter = 0x2801,
        WrapS = 0x2802,
        WrapT = 0x2803,
        CompareMode = 0x884C,
        CompareToTexture = 0x884E;
    public const int Nearest = 0x2600,
        Linear = 0x2601,
        LinearMipmapNearest = 0x2701,
        Repeat = 0x2901,
        ClampToEdge = 0x812F;
    public const int VertexBuffer = 0x8892,
        IndexBuffer = 0x8893,
        StreamDraw = 0x88E0,
        StaticDraw = 0x88E4;
    public const int Framebuffer = 0x8D40,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        Renderbuffer = 0x8D41;
    public const int PixelPackBuffer = 0x88EB,
        StreamRead = 0x88E1,
        MapRead = 1;
    public const int GpuCommandsComplete = 0x9117,
        AlreadySignaled = 0x911A,
        ConditionSatisfied = 0x911C;
    public const int Renderer = 0x1F01;
    public const int ColorAttachment = 0x8CE0,
        DepthAttachment = 0x8D00;
    private const int FragmentShader = 0x8B30,
        VertexShader = 0x8B31,
        CompileStatus = 0x8B81,
        LinkStatus = 0x8B82;

#pragma warning disable CS0649 // The constructor fills these in by name.
    /// <summary>
    /// The field name is the lookup key: "gl" is put before it, so Enable becomes glEnable.
    /// Renaming a field asks for another function, and a wrong signature goes unnoticed until the
    /// call.
    /// </summary>
    public readonly delegate* unmanaged<int, void> Enable,
        Disable,
        Clear,
        DepthFunc,
        CullFace,
        FrontFace,
        ActiveTexture,
        GenerateMipmap,
        DrawBuffer,
        ReadBuffer;
    public readonly delegate* unmanaged<int, void> BindVertexArray,
        EnableVertexAttribArray,
        UseProgram;
    public readonly delegate* unmanaged<void> Flush;
    /// <summary>
    /// OpenGL's boolean is one byte, so 1 and 0 stand for true and false here.
    /// </summary>
    public readonly delegate* unmanaged<byte, void> DepthMask;
    public readonly delegate* unmanaged<int, int, void> BindBuffer,
        BindTexture,
        BindFramebuffer,
        BindRenderbuffer,
        Uniform1i;
    public readonly delegate* unmanaged<int, int, int, void> TexParameteri;
    public readonly delegate* unmanaged<int, int, int, int, void> Viewport,
        Scissor,
        BlendFuncSeparate,
        FramebufferRenderbuffer;
    /// <summary>
    /// These two share a signature but not its meaning: the first takes target, attachment, texture
    /// target, texture and level, the second target, samples, format, width and height.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D,
        RenderbufferStorageMultisample;
    public readonly delegate* unmanaged<float, float, void> PolygonOffset;
    public readonly delegate* unmanaged<float, float, float, float, void> ClearColor;
    public readonly delegate* unmanaged<int, int*, void> GenBuffers,
        GenVertexArrays,
        GenTextures,
        GenFramebuffers,
        GenRenderbuffers;
    public readonly delegate* unmanaged<int, int*, void> DeleteBuffers,
        DeleteVertexArrays,
        DeleteTextures,
        DeleteFramebuffers,
        DeleteRenderbuffers;
    public readonly delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer;
    public readonly delegate* unmanaged<int, int, int, nint, void> DrawElements;
    public readonly delegate* unmanaged<int, int, void*, void> Uniform4fv;
    public readonly delegate* unmanaged<int, byte*> GetString;
    /// <summary>
    /// The third to sixth arguments differ: TexImage2D takes internal format, width, height and
    /// border, while TexSubImage2D takes x, y, width and height.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D,
        TexSubImage2D;
    public readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public readonly delegate* unmanaged<int, nint, nint, int, void*> MapBufferRange;
    public readonly delegate* unmanaged<int, byte> UnmapBuffer;
    public readonly delegate* unmanaged<int, int, nint> FenceSync;
    public readonly delegate* unmanaged<nint, int, ulong, int> ClientWaitSync;
    public readonly delegate* unmanaged<nint, void> DeleteSync;
#pragma warning restore CS0649

    /// <summary>
    /// A field initializer runs before the constructor's body, so the library is loaded by the time
    /// Find first needs it. Load throws when the library is missing.
    /// </summary>
    private readonly nint _library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public Gl()
    {
        // GetFields returns public fields only, so a function pointer made private would stay
        // null. The public constants come back too, and the type test leaves them out.
        foreach (var field in typeof(Gl).GetFields().Where(field => field.FieldType.IsFunctionPointer))
            field.SetValue(this, Find(field.Name));
    }

    /// <summary>Makes one object with one of the Gen calls.</summary>
    public static int Make(delegate* unmanaged<int, int*, void> generate)
    {
        int id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// The parameter lives on the stack, so its address can be passed without pinning. OpenGL
    /// ignores the name 0.
    /// </summary>
    public static void Free(delegate* unmanaged<int, int*, void> delete, int id) => delete(1, &id);

    /// <summary>A mark in the stream of commands, which is passed once all before it are done.</summary>
    public nint Fence() => FenceSync(GpuCommandsComplete, 0);

    /// <summary>Whether everything before a fence is done; it does not wait.</summary>
    public bool IsPassed(nint fence) => ClientWaitSync(fence, 0, 0) is AlreadySignaled or ConditionSatisfied;

    public void Switch(int feature, bool on) => (on ? Enable : Disable)(feature);

    /// <summary>
    /// Replaces the whole storage of the buffer bound to the target, so the right buffer must be
    /// bound first. The size is in bytes: 6 ints make 24. An empty span pins as null and leaves an
    /// empty buffer.
    /// </summary>
    public void Upload<T>(int target, ReadOnlySpan<T> values, int usage)
        where T : unmanaged
    {
        fixed (T* first = values)
            BufferData(target, values.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Writes to the program in use, so UseProgram must come first. The count is in vectors, not
    /// floats; a 4 by 4 matrix goes in as four.
    /// </summary>
    public void SetUniform(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Uniform4fv(location, values.Length, first);
    }

    public void Attribute(int index, int count, int type, int stride, int offset)
    {
        EnableVertexAttribArray(index);
        // The attribute remembers the buffer now bound as VertexBuffer, and the bound vertex array
        // keeps that. Bytes are normalized, so 255 reaches the shader as 1.0; floats pass
        // unchanged. Stride and offset are in bytes.
        VertexAttribPointer(index, count, type, (byte)(type == UnsignedByte ? 1 : 0), stride, offset);
    }

    /// <summary>
    /// Looks up the driver's function on each call, so callers keep the result. A name that the
    /// linked program does not use gives -1, and OpenGL ignores writes to that location.
    /// </summary>
    public int UniformLocation(int program, string name)
    {
        fixed (byte* text = Utf8(name))
            return ((delegate* unmanaged<int, byte*, int>)Find("GetUniformLocation"))(program, text);
    }

    /// <summary>Builds a program from one source that holds both stages, told apart by the VERTEX symbol.</summary>
    public int BuildProgram(string source, params IEnumerable<string> symbols)
    {
        // The version line must come before all other code, so the source must not carry its own.
        // The symbol "FOG", for example, adds the line "#define FOG".
        var header = "#version 330 core\n" + string.Concat(symbols.Select(symbol => $"#define {symbol}\n"));
        var program = ((delegate* unmanaged<int>)Find("CreateProgram"))();
        var attach = (delegate* unmanaged<int, int, void>)Find("AttachShader");
        // PASSED becomes "out" in the vertex stage and "in" in the fragment stage, so one
        // declaration in the source serves both ends of a value handed between them.
        attach(program, Compile(VertexShader, $"{header}#define VERTEX\n#define PASSED out\n{source}"));
        attach(program, Compile(FragmentShader, $"{header}#define PASSED in\n{source}"));
        ((delegate* unmanaged<int, void>)Find("LinkProgram"))(program);
        return Checked(program, "Program", LinkStatus);
    }

    private int Compile(int stage, string source)
    {
        var shader = ((delegate* unmanaged<int, int>)Find("CreateShader"))(stage);
        // The null in place of the lengths tells the driver to read up to a zero byte, which Utf8
        // appends.
        fixed (byte* text = Utf8(source))
            ((delegate* unmanaged<int, int, byte**, int*, void>)Find("ShaderSource"))(shader, 1, &text, null);
        ((delegate* unmanaged<int, void>)Find("CompileShader"))(shader);
        return Checked(shader, "Shader", CompileStatus);
    }

    /// <summary>
    /// Serves both kinds of object: "Shader" leads to glGetShaderiv and glGetShaderInfoLog,
    /// "Program" to their program counterparts. Returns the id unchanged on success, so callers can
    /// return the call itself.
    /// </summary>
    private int Checked(int id, string kind, int status)
    {
        const int LogSize = 2048;
        int passed,
            length;
        ((delegate* unmanaged<int, int, int*, void>)Find($"Get{kind}iv"))(id, status, &passed);
        if (passed != 0)
            return id;
        var log = stackalloc byte[LogSize];
        ((delegate* unmanaged<int, int, int*, byte*, void>)Find($"Get{kind}InfoLog"))(id, LogSize, &length, log);
        // The driver sets the length without the closing zero, so the text ends cleanly. A log too
        // long for the buffer is cut off.
        throw new InvalidOperationException(
            $"The graphics driver refused a shader: {Encoding.UTF8.GetString(log, length)}"
        );
    }

    private nint Find(string name)
    {
        // On Windows the oldest functions are exports of the library, and wglGetProcAddress does
        // not return them; newer ones come only from that lookup. Hence both are tried, exports
        // first.
        if (NativeLibrary.TryGetExport(_library, "gl" + name, out var address))
            return address;
        var lookUp = NativeLibrary.GetExport(
            _library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        fixed (byte* text = Utf8("gl" + name))
            address = ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        // A function that neither way finds ends the setup here, rather than leaving a null
        // pointer to crash on its first call.
        return address != 0 ? address : throw new NoWindowException();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
