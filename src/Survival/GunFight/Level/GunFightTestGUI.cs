namespace Survival.GunFight;

/// <summary>The settings of a stage's test buttons. The buttons themselves are gone, so it does nothing.</summary>
public sealed class GunFightTestGUI : Component
{
    public const int ItemStackSize = 5;

    public float ButtonHeightProportion { get; init; } = 3;
    public float ButtonWidthProportion { get; init; } = 8;
    public bool IsTest { get; init; }
    public string TextureForButton { get; init; } = "";
}
