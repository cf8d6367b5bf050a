using Survival.Art;
using Survival.Player;

namespace Survival.Progression;

public interface IRope
{
    void SetAnchor(Vector3 anchor, ArmsDrawer arms, Transform player, Transform raft);
    void StartClimbing(ArmsDrawer arms);
    void FinishClimbing(ArmsDrawer arms);
    void Enable(bool on);
}

/// <summary>The line from the deck, through the hand that holds it, to the player.</summary>
public sealed class FallInsuranceRope : Component, IRope
{
    private readonly LineRenderer _line = new()
    {
        Width = 0.04f,
        Material = new Material { Color = Palette.Rope },
        Enabled = false,
    };
    private SceneObject? _anchor;
    private Transform? _hand;
    private Transform? _player;

    // The anchor hangs from the raft, which flies on during the fall and the climb: a child of the rope, which stands
    // still in the scene, it would stay in the air where the raft was.
    public void SetAnchor(Vector3 anchor, ArmsDrawer arms, Transform player, Transform raft)
    {
        _anchor = new SceneObject("anchor");
        _anchor.Transform.SetParent(raft, false);
        _anchor.Transform.Position = anchor;
        _player = player;
        _hand = arms.HandRight;
    }

    public void StartClimbing(ArmsDrawer arms) => arms.OnRopeHandlerSwitch += SetHand;

    public void FinishClimbing(ArmsDrawer arms)
    {
        arms.OnRopeHandlerSwitch -= SetHand;
        _anchor?.Destroy();
        _anchor = null;
        ToOrigin();
    }

    public void Enable(bool on) => _line.Enabled = on;

    protected override void OnCreated()
    {
        ToOrigin();
        SceneObject.Add(_line);
    }

    private void ToOrigin()
    {
        _line.Points.Clear();
        _line.Points.AddRange(Vector3.Zero, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The anchor, the hand (where it last was while none holds the rope) and the player.</summary>
    protected override void OnLateUpdate()
    {
        if (!_line.Enabled || _anchor is null || _player is null)
            return;
        _line.Points[0] = _anchor.Transform.Position;
        if (_hand is { } hand)
            _line.Points[1] = hand.Position;
        _line.Points[2] = _player.Position;
    }

    private void SetHand(Transform? hand) => _hand = hand;
}
