using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>
/// The countdown that floats over the raft during a travel. A world canvas is drawn over the scenery whatever its
/// depth, so neither it nor the map's place markers need their materials' depth test turned off.
/// </summary>
public sealed class TravelTimerView : WorldCanvas
{
    private readonly Transform raft;
    private readonly Label timer = Labels.Number().Named("TravelTimer");
    private readonly Image clockIcon = new(Icons.Clock, Sizes.IconSmall);

    // Where the countdown floats, from the raft.
    private readonly Vector3 offset = new(0, 18, 0);
    private readonly Widget _plate;
    private ITickService? _tickService;
    private BeginTravelSignal? _beginTravel;
    private FinishTravelSignal? _finishTravel;
    private int _timer;
    private Routine? _countdown;

    public TravelTimerView(Transform raft)
    {
        (this.raft, MinZoom, MaxZoom, Anchor) = (raft, 1, 1, Anchor.Bottom);
        _plate = new Row(6) { clockIcon, timer }
            .Skinned(Theme.HudPill)
            .Padded(new Edges(10, 0, 14, 0))
            .Tall(40);
        this.ClickThrough().Add(_plate);
        ShowTimer(false);
    }

    public void ShowTimer(bool show) => _plate.Visible = timer.Visible = clockIcon.Visible = show;

    public void SetUpTimer(int seconds) => _timer = seconds;

    public void StartUpdateTimer()
    {
        StopUpdateTimer();
        _countdown = StartRoutine(UpdateTimer());
    }

    public void StopUpdateTimer()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    [Inject]
    private void Construct(ITickService tickService, BeginTravelSignal beginTravel, FinishTravelSignal finishTravel)
    {
        (_tickService, _beginTravel, _finishTravel) = (tickService, beginTravel, finishTravel);
        _beginTravel.Listen(OnBeginTravel);
        _finishTravel.Listen(OnFinishTravel);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Transform.Position = raft.Position + offset;
    }

    protected override void OnDestroyed()
    {
        _beginTravel?.Unlisten(OnBeginTravel);
        _finishTravel?.Unlisten(OnFinishTravel);
        StopUpdateTimer();
        base.OnDestroyed();
    }

    // The count starts from the travel's own end: a travel restored after a restart keeps its end but not whether it
    // was fast, so a count from its normal duration would promise a later arrival than the raft makes.
    private void OnBeginTravel(TravelModel travel)
    {
        ShowTimer(true);
        SetUpTimer((int)((travel.EndTick - _tickService!.GetTick()) / TimeSpan.TicksPerSecond));
        StartUpdateTimer();
    }

    private void OnFinishTravel(TravelModel travel)
    {
        ShowTimer(false);
        StopUpdateTimer();
    }

    private IEnumerator UpdateTimer()
    {
        while (_timer >= 1)
        {
            timer.Text = TimeUtil.GetHMS(_timer);
            _timer--;
            yield return Wait.Seconds(1);
        }
    }
}

/// <summary>Draws the route as a line whose dashes flow towards the destination.</summary>
public sealed class TravelPathView(LineRenderer line) : Component
{
    private readonly float _speed = 0.1f;
    private readonly float _height = 15;
    private BeginTravelSignal? _beginTravel;
    private FinishTravelSignal? _finishTravel;

    [Inject]
    private void Construct(BeginTravelSignal beginTravel, FinishTravelSignal finishTravel)
    {
        (_beginTravel, _finishTravel) = (beginTravel, finishTravel);
        _beginTravel.Listen(OnBeginTravel);
        _finishTravel.Listen(OnFinishTravel);
    }

    protected override void OnLateUpdate()
    {
        if (line.Enabled)
            line.Material.TextureOffset = new Vector2(-(Time.Now * _speed), 0);
    }

    protected override void OnDestroyed()
    {
        _beginTravel?.Unlisten(OnBeginTravel);
        _finishTravel?.Unlisten(OnFinishTravel);
    }

    private void OnBeginTravel(TravelModel travel)
    {
        line.Enabled = true;
        line.Points.Clear();
        line.Points.AddRange(travel.Route.Points.Select(point => point + Vector3.Up * _height));
    }

    private void OnFinishTravel(TravelModel travel) => line.Enabled = false;
}
