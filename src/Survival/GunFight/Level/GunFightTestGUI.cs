using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The settings of a stage's test buttons. The buttons themselves are gone, so it does nothing.</summary>
public sealed class GunFightTestGUI : Component
{
    public const int ItemStackSize = 5;

    // The designer's values for the test buttons, which this game does not draw.
    private readonly float _buttonHeightProportion = 3;
    private readonly float _buttonWidthProportion = 8;
    private readonly bool _isTest = false;
    private readonly string _textureForButton = "";
    private readonly string _style = "";

    private Loading? _loading;
    private DamageWithPosition? _damage;
    private GunFightScoreEventSignal? _gunFightScoreEvent;
    private GunFightFlyMessageSignal? _flyMessageSignal;

    public float ButtonHeightProportion => _buttonHeightProportion;
    public float ButtonWidthProportion => _buttonWidthProportion;
    public bool IsTest => _isTest;
    public string TextureForButton => _textureForButton;
    public string Style => _style;

    /// <summary>What the buttons would have worked on: the loading overlay and the stage's damage, score and message signals.</summary>
    public (
        Loading Loading,
        DamageWithPosition Damage,
        GunFightScoreEventSignal ScoreEvent,
        GunFightFlyMessageSignal FlyMessage
    )? Targets =>
        (_loading, _damage, _gunFightScoreEvent, _flyMessageSignal) is ({ } loading, { } damage, { } score, { } message)
            ? (loading, damage, score, message)
            : null;

    [Inject]
    private void Construct(
        Loading loading,
        DamageWithPosition damage,
        GunFightScoreEventSignal scoreEvent,
        GunFightFlyMessageSignal flyMessage
    ) => (_loading, _damage, _gunFightScoreEvent, _flyMessageSignal) = (loading, damage, scoreEvent, flyMessage);
}
