using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The settings of a stage's test buttons. The buttons themselves are gone, so it does nothing.</summary>
public sealed class GunFightTestGUI : Component
{
    public const int ItemStackSize = 5;

    public float ButtonHeightProportion { get; init; } = 3;
    public float ButtonWidthProportion { get; init; } = 8;
    public bool IsTest { get; init; }
    public string TextureForButton { get; init; } = "";
    public string Style { get; init; } = "";

    /// <summary>What the buttons would have worked on: the loading overlay and the stage's damage, score and message signals.</summary>
    public (
        Loading Loading,
        DamageWithPosition Damage,
        GunFightScoreEventSignal ScoreEvent,
        GunFightFlyMessageSignal FlyMessage
    )? Targets { get; private set; }

    [Inject]
    private void Construct(
        Loading loading,
        DamageWithPosition damage,
        GunFightScoreEventSignal scoreEvent,
        GunFightFlyMessageSignal flyMessage
    ) => Targets = (loading, damage, scoreEvent, flyMessage);
}
