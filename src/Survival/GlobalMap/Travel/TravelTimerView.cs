using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The countdown that floats over the raft during a travel.</summary>
public sealed class TravelTimerView : WorldCanvas
{
    private readonly RaftAI _raft;
    private readonly Label _timer = Labels.Number().Named("TravelTimer");
    private readonly Widget _plate;

    public TravelTimerView(RaftAI raft)
    {
        (_raft, MinZoom, MaxZoom, Anchor) = (raft, 1, 1, Anchor.Bottom);
        this.ClickThrough().Add(_plate = Parts.Pill(Icons.Clock, _timer).Hidden());
    }

    public Vector3 Offset { get; init; } = new(0, 18, 0);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Transform.Position = _raft.Position + Offset;
        _plate.Visible = _raft.Travel is not null;
        // The time left to the travel's own end: a travel restored after a restart keeps its end but not whether it
        // was fast, so a count from its normal duration would promise a later arrival than the raft makes.
        if (_raft.Travel is { } travel)
            _timer.Text = TimeUtil.GetHMS(Math.Max(0, travel.EndTick - Resolve<ITickService>().GetTick()));
    }
}

/// <summary>Draws the route as a line whose dashes flow towards the destination.</summary>
public sealed class TravelPathView(RaftAI raft, LineRenderer line) : Component
{
    private const float Speed = 0.1f,
        Height = 15;

    private TravelModel? _drawn;

    protected override void OnLateUpdate()
    {
        line.Enabled = raft.Travel is not null;
        line.Material.TextureOffset = new Vector2(-Time.Now * Speed % 1, 0);
        if (raft.Travel is not { } travel || travel == _drawn)
            return;
        _drawn = travel;
        line.Points.Clear();
        line.Points.AddRange(travel.Route.Points.Select(point => point + Vector3.Up * Height));
    }
}
