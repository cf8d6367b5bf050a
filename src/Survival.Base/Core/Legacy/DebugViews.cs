namespace Survival.Core.Legacy;

/// <summary>Lays out a strip for the frame rate along the bottom of the screen; it measures and draws nothing.</summary>
public sealed class FpsDisplay : Component
{
    private const int LinesPerScreen = 28;
    private const int Margin = 2;

    public string? Background { get; init; }
    public float Interval { get; init; } = 0.2f;
    public Color TextColor { get; } = Color.White;
    public int FontSize { get; private set; }
    public Rect Area { get; private set; }

    protected override void OnStart()
    {
        FontSize = Screen.Height / LinesPerScreen;
        Area = new(0, Screen.Height - FontSize - Margin, Screen.Width, 2 * FontSize);
    }
}

/// <summary>The settings of the former cheat buttons; it has no behaviour.</summary>
public sealed class TestGUI : Component
{
    public const int ItemStackSize = 5;

    public int ButtonHeightProportion { get; init; } = 3;
    public int ButtonWidthProportion { get; init; } = 8;
    public bool IsTest { get; init; }
    public string? TextureForButton { get; init; }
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
