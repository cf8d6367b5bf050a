namespace Survival.Core.Legacy;

/// <summary>Lays out a strip for the frame rate along the bottom of the screen; it measures and draws nothing.</summary>
public sealed class FpsDisplay : Component
{
    private const int LinesPerScreen = 28;
    private const int Margin = 2;

    // Designer values, the counters of a measure that never runs, and the services the container fills in: none
    // of them is read.
#pragma warning disable CS0169, CS0414, CS0649
    private string? _backgroung;
    private float _interval = 0.2f;
    private float _startTime;
    private float _dt;
    private int _flameCnt;
    private int _fps;
    private Rect _rect;
    private TextStyle _style;
    private object? _characteristicsManager;
    private object? _analyticsSystem;
    private object? _movement;
#pragma warning restore CS0169, CS0414, CS0649

    protected override void OnStart()
    {
        var h28 = Screen.Height / LinesPerScreen;
        _rect = new(0, Screen.Height - h28 - Margin, Screen.Width, 2 * h28);
        _style = new(h28, Color.White, _backgroung);
    }

    /// <summary>A text style of the upper-left corner: its size, colour and background picture.</summary>
    public readonly record struct TextStyle(int FontSize, Color TextColor, string? Background);
}

/// <summary>The settings of the former cheat buttons; it has no behaviour.</summary>
public sealed class TestGUI : Component
{
    public const int ItemStackSize = 5;

#pragma warning disable CS0169, CS0414, CS0649
    private int _buttonHeightProportion = 3;
    private int _buttonWidthProportion = 8;
    private bool _isTest;
    private string? _textureForButton;
    private FpsDisplay.TextStyle _style;
#pragma warning restore CS0169, CS0414, CS0649
}

/// <summary>A component without behaviour.</summary>
public sealed class NewBehaviourScript : Component;

/// <summary>Marks a preview object; it has no behaviour.</summary>
public sealed class PreviewCulling : Component;

/// <summary>The installer of a test scene, which needs no services.</summary>
public sealed class TestInstaller : Installer
{
    public override void InstallBindings() { }
}
