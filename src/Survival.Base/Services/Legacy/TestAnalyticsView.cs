namespace Survival.Services;

/// <summary>Keeps the last lines of analytics for a debug overlay.</summary>
public sealed class TestAnalyticsView : Component
{
    private const int LineCount = 10;
    private const int offsetX = 5;
    private const int offsetY = 60;

    private static readonly RunLocal<string> _text = new(() => "");
    private static readonly RunLocal<Log> LOG = new(() => new Log());

    // Set in the editor for an overlay whose start and drawing are empty: nothing reads these.
#pragma warning disable CS0169
    private Texture? textureForButton;
    private Texture? _consoleBackground;
    private Rect _upRect;
    private Skin? _style;
    private bool _enabled;
#pragma warning restore CS0169

    public static void AddLine(string line)
    {
        LOG.Value.LogLine(line);
        _text.Value = LOG.Value.ToString();
    }

    /// <summary>Ten lines, each stamped with the local time.</summary>
    private sealed class Log
    {
        private readonly string[] _lines = new string[LineCount];
        private int _writeIndex;

        public void LogLine(string line)
        {
            var text = string.Format("[{0:HH:mm:ss}] {1}", WallClock.Now, line);
            if (_writeIndex > LineCount - 2)
            {
                Array.Copy(_lines, 1, _lines, 0, LineCount - 1);
                _lines[LineCount - 1] = text;
            }
            else
                _lines[++_writeIndex] = text;
        }

        public override string ToString() =>
            _writeIndex > LineCount - 1
                ? string.Join('\n', _lines)
                : string.Join(
                    '\n',
                    Enumerable
                        .Repeat("", LineCount - 1 - _writeIndex)
                        .Concat(_lines.Take(_writeIndex + 1).Select(l => l ?? ""))
                );
    }
}
