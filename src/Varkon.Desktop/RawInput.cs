using Ostrel.Engine.Platform;
using Raylib_cs;

namespace Varkon.Desktop;

/// <summary>Passes the keyboard and the mouse on to the current run, and captures the pointer when the game asks.</summary>
internal sealed class RawInput
{
    private readonly (Key Key, KeyboardKey[] Sources)[] _keys =
    [
        .. Enum.GetValues<Key>()
            .Where(key => key is not (Key.MouseLeft or Key.MouseRight))
            .Select(key => (key, SourcesOf(key))),
    ];

    private readonly List<KeyboardKey> _struck = [];
    private bool _isCaptured;
    private bool _hasJustCaptured;
    private Vector2 _jumpToCentre;

    public void Poll(GameWindow window)
    {
        var clicked = QuickClicks.Waiting();
        Raylib.PollInputEvents();
        // The queue also holds keys that went down and up again between two frames.
        _struck.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            _struck.Add((KeyboardKey)code);
        foreach (var (key, sources) in _keys)
        {
            var isDown = false;
            foreach (var source in sources)
            {
                isDown |= Raylib.IsKeyDown(source);
                if (key == Key.Backspace && Raylib.IsKeyPressedRepeat(source))
                    Input.SetKey(key, false);
                if (_struck.Contains(source))
                    Input.SetKey(key, true);
            }
            Input.SetKey(key, isDown);
        }
        if (_struck.Contains(KeyboardKey.F11))
            window.ToggleFullScreen();
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
            Input.Type(char.ConvertFromUtf32(letter));

        PollPointer(window);
        Input.SetKey(Key.MouseLeft, clicked.Left || Raylib.IsMouseButtonDown(MouseButton.Left));
        Input.SetKey(Key.MouseRight, clicked.Right || Raylib.IsMouseButtonDown(MouseButton.Right));
        Input.Scroll(Raylib.GetMouseWheelMove());
    }

    private void PollPointer(GameWindow window)
    {
        if (_isCaptured != Input.IsPointerCaptured)
        {
            _isCaptured = _hasJustCaptured = Input.IsPointerCaptured;
            if (_isCaptured)
            {
                _jumpToCentre =
                    new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 2 - Raylib.GetMousePosition();
                Raylib.DisableCursor();
            }
            else
                Raylib.EnableCursor();
            return;
        }
        if (!_isCaptured)
        {
            var point = Raylib.GetMousePosition() * window.Width / Math.Max(1, Raylib.GetScreenWidth());
            Input.PlacePointer(new Vector2(point.X, window.Height - point.Y));
            return;
        }

        // Where a platform reports the cursor's jump to the window's centre as a movement, that first movement is
        // dropped; anything else is the player's hand and aims at once, even the first move of a ride.
        var moved = Raylib.GetMouseDelta();
        if (moved == Vector2.Zero)
            return;
        if (!_hasJustCaptured || Vector2.Distance(moved, _jumpToCentre) > 1)
            Input.MovePointer(new Vector2(moved.X, -moved.Y));
        _hasJustCaptured = false;
    }

    private static KeyboardKey[] SourcesOf(Key key) =>
        key switch
        {
            Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
            Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
            Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
            Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
            _ => [Enum.Parse<KeyboardKey>(key.ToString())],
        };
}
