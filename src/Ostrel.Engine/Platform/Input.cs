namespace Ostrel.Engine.Platform;

/// <summary>The keys and mouse buttons that the game can ask about.</summary>
public enum Key
{
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Space,
    Tab,
    Enter,
    Escape,
    Backspace,
    Shift,
    Control,
    Alt,
    F11,
    MouseLeft,
    MouseRight,
}

/// <summary>The keyboard and the mouse as they are during this step. The host, or a scripted player, feeds them between steps.</summary>
public static class Input
{
    private static readonly RunLocal<State> Local = new(() => new State());

    /// <summary>In screen pixels, from the bottom left.</summary>
    public static Vector2 PointerPosition => Local.Value.Now.Position;
    public static Vector2 PointerDelta => Local.Value.Now.Delta;
    public static float Wheel => Local.Value.Now.Wheel;
    public static string TypedText => Local.Value.Now.Text ?? "";

    /// <summary>While captured, the pointer is hidden and only its movement counts.</summary>
    public static bool IsPointerCaptured
    {
        get => Local.Value.IsCaptured;
        set => Local.Value.IsCaptured = value;
    }

    public static bool IsDown(Key key) => (Local.Value.Now.Down & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (Local.Value.Now.Pressed & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (Local.Value.Now.Released & Bit(key)) != 0;

    public static void SetKey(Key key, bool isDown)
    {
        ref var next = ref Local.Value.Next;
        if (isDown == ((next.Down & Bit(key)) != 0))
            return;
        next.Down ^= Bit(key);
        (isDown ? ref next.Pressed : ref next.Released) |= Bit(key);
    }

    public static void PlacePointer(Vector2 position)
    {
        ref var next = ref Local.Value.Next;
        (next.Delta, next.Position) = (next.Delta + position - next.Position, position);
    }

    /// <summary>A movement of the captured mouse, y up.</summary>
    public static void MovePointer(Vector2 delta) => Local.Value.Next.Delta += delta;

    public static void Scroll(float notches) => Local.Value.Next.Wheel += notches;

    public static void Type(string text) => Local.Value.Next.Text += text;

    internal static void BeginStep()
    {
        var state = Local.Value;
        state.Now = state.Next;
        state.Next = new Snapshot { Down = state.Now.Down, Position = state.Now.Position };
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    private struct Snapshot
    {
        public ulong Down,
            Pressed,
            Released;
        public Vector2 Position,
            Delta;
        public float Wheel;
        public string? Text;
    }

    private sealed class State
    {
        public Snapshot Now,
            Next;
        public bool IsCaptured;
    }
}
