using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The settings of a stage's test buttons. The buttons themselves are gone, so it does nothing.</summary>
public sealed class GunFightTestGUI : Component
{
    public const int ItemStackSize = 5;

    // The designer's values for the test buttons, which this game does not draw; nothing reads them.
#pragma warning disable CS0414
    private readonly float _buttonHeightProportion = 3;
    private readonly float _buttonWidthProportion = 8;
    private readonly bool _isTest = false;
    private readonly string _textureForButton = "";
    private readonly string _style = "";
#pragma warning restore CS0414

    private Loading? _loading;
    private DamageWithPosition? _damage;
    private GunFightScoreEventSignal? _gunFightScoreEvent;
    private GunFightFlyMessageSignal? _flyMessageSignal;

    [Inject]
    private void Construct(
        Loading loading,
        DamageWithPosition damage,
        GunFightScoreEventSignal scoreEvent,
        GunFightFlyMessageSignal flyMessage
    ) => (_loading, _damage, _gunFightScoreEvent, _flyMessageSignal) = (loading, damage, scoreEvent, flyMessage);
}
