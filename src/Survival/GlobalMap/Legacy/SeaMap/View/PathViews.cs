/*
 * Draws swim paths on the sea map as moving dashed lines and runs the paid speed-up button that
 * goes with the player's own path. PathsViewer.Create builds a PathView on its own scene object,
 * styles it by path type and keeps it in a list that Change and Delete search by owner. Each
 * PathView then scrolls its dash texture every frame without further calls from the viewer.
 */
namespace Survival.GlobalMap;

/// <summary>Draws each running path as a crawling line, and offers the hurry at the end of a swim.</summary>
public sealed class PathsViewer : Component
{
    private readonly List<(PathOwner Owner, PathType Type, PathView View)> _lines = [];

    public IReadOnlyList<(PathOwner Owner, PathType Type, PathView View)> Lines => _lines;

    /// <summary>The speed-up button, which stands on the map below the end of the path.</summary>
    public MapSpeedUp SpeedUp { get; } = new();

    protected override void OnCreated() => SceneObject.Add(new SceneObject("SpeedUp") { SpeedUp });

    public void Create(PathOwner owner, List<Vector3> points, MapPoint end, PathType type, Action<PathOwner> onChange)
    {
        var view = new PathView();
        view.SceneObject.Name = "Path" + owner;
        SceneObject.Add(view.SceneObject);
        view.Initial(points, Resolve<PathViewSettings>().GetViewSetting(type));
        _lines.Add((owner, type, view));
        ShowSpeedUp(owner, points, end, type, onChange);
        if (points.Count > 0)
            Resolve<PlayerView>().SetEndPoint(points[^1]);
    }

    public void ShowSpeedUp(
        PathOwner owner,
        List<Vector3> points,
        MapPoint end,
        PathType type,
        Action<PathOwner> onChange
    )
    {
        if (type != PathType.Player)
            return;
        // Use and Follow must be set before Listen, because Listen subscribes to the UpdatePath it
        // was given and copies the position of Follow once.
        SpeedUp.Use(Resolve<UpdatePath>(), Resolve<EnergyData>());
        SpeedUp.Follow = Resolve<MapIslandGenerator>().GetTransform(end, PlacementType.Bottom);
        SpeedUp.Listen(Resolve<EnergyData>().GetNeedEnergy(points), () => onChange(owner));
    }

    public void Change(PathOwner owner)
    {
        // The first line of that owner is the one restyled; with no match only the button goes
        // away.
        var i = _lines.FindIndex(line => line.Owner == owner);
        if (i >= 0)
        {
            // The list holds value tuples, so the entry is written back whole to change its type.
            _lines[i] = (owner, PathType.PlayerSpeedUp, _lines[i].View);
            _lines[i].View.Change(Resolve<PathViewSettings>().GetViewSetting(PathType.PlayerSpeedUp));
        }
        SpeedUp.Deactivate();
    }

    public void Delete(PathOwner owner)
    {
        SpeedUp.Deactivate();
        var i = _lines.FindIndex(line => line.Owner == owner);
        if (i < 0)
        {
            Log.Warning($"Can't delete path view? cause can't find this for '{owner}'");
            return;
        }
        _lines[i].View.SceneObject.Destroy();
        _lines.RemoveAt(i);
    }
}

/// <summary>One path's line, whose dashes crawl along it.</summary>
public sealed class PathView : Component
{
    // Two texels, one lit and one clear, repeated along the line: its dashes.
    private readonly Texture _dash = new(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]) { Repeats = true };
    private readonly LineRenderer _line = new() { Width = 3, TextureLength = 6 };
    private float _speed = 0.1f;

    public LineRenderer Line => _line;

    public float Speed => _speed;

    public PathView() => _line.Material = Material.Flat(_dash);

    public void Initial(List<Vector3> points, PathViewSettings.PathViewSettingsData? settings)
    {
        _line.Points.Clear();
        _line.Points.AddRange(points.Select(point => point + Vector3.UnitY));
        Change(settings);
    }

    public void Change(PathViewSettings.PathViewSettingsData? settings)
    {
        if (settings is null)
            return;
        _line.Material = Material.Flat(_dash);
        _line.Material.Name = settings.Material;
        _speed = settings.AnimationSpeed;
        // Two or more colours give the first and last as the gradient's ends, one colour fills
        // both, and an empty set keeps the colours already there.
        if (settings.Colors.ToList() is [var start, .., var end])
            (_line.StartColor, _line.EndColor) = (start, end);
        else if (settings.Colors.ToList() is [var only])
            (_line.StartColor, _line.EndColor) = (only, only);
    }

    protected override void OnCreated() => SceneObject.Add(_line);

    /// <summary>
    /// The material is read afresh here because Change replaces it. At speed 0.1 the offset reaches
    /// -1 after 10 seconds, one full repeat of the texture, so the wrap does not show.
    /// </summary>
    protected override void OnLateUpdate() => _line.Material.TextureOffset = new(-Time.Now * _speed, 0);
}
