using Survival.Art;
using Survival.Player;

namespace Survival.Progression;

public interface IRope
{
    void SetAnchor(Transform raft, Vector3 onRaft, ArmsDrawer arms, Transform player);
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
    private (Transform Raft, Vector3 OnRaft, Transform Player)? _tie;
    private Transform? _hand;
    private Vector3 _grip;

    public void SetAnchor(Transform raft, Vector3 onRaft, ArmsDrawer arms, Transform player) =>
        (_tie, _hand) = ((raft, onRaft, player), arms.HandRight);

    public void StartClimbing(ArmsDrawer arms) => arms.OnRopeHandlerSwitch += SetHand;

    public void FinishClimbing(ArmsDrawer arms)
    {
        arms.OnRopeHandlerSwitch -= SetHand;
        _tie = null;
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

    protected override void OnLateUpdate()
    {
        if (!_line.Enabled || _tie is not var (raft, onRaft, player))
            return;
        _grip = _hand?.Position ?? _grip;
        _line.Points.Clear();
        _line.Points.AddRange(raft.TransformPoint(onRaft), _grip, player.Position);
    }

    private void SetHand(Transform? hand) => _hand = hand;
}
