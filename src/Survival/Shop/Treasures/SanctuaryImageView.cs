using Survival.Locations;

namespace Survival.Shop;

/// <summary>The sanctuary's model: a skull in each filled niche, and inlaid lines that light up one after another.</summary>
public sealed class SanctuaryImageView : Component
{
    private const string MainLine = "_P5";

    private static readonly string[] LineNames = ["_P1", "_P2", "_P3", "_P4"];
    private static readonly float[] MainLineTargets = [0, 0.62f, 0.695f, 0.76f, 0.84f, 1];

    // The inlaid lines of the model, by the name of the share of each that is lit.
    private static readonly Dictionary<string, string> LineParts = new()
    {
        ["_P1"] = "Line1",
        ["_P2"] = "Line2",
        ["_P3"] = "Line3",
        ["_P4"] = "Line4",
        [MainLine] = "MainLine",
    };

    private readonly float _speedFillLine = 0.6f;
    private readonly float _speedFillMainLine = 0.35f;
    private readonly List<ShowValue> _values = [];
    private List<SceneObject> _skulls = [];

    public static float GetValueForMainLine(int count) => MainLineTargets.ElementAtOrDefault(count);

    /// <summary>"_P1" to "_P4" for the first four lines; none from the fifth on.</summary>
    public static string GetLineName(int index) => LineNames.ElementAtOrDefault(index) ?? "";

    public void Show(int count)
    {
        if (count == 0)
            ResetAll();
        else
            InitLines(count);
        ShowSkulls(count);
    }

    /// <summary>Every line dark at once, and nothing left to light.</summary>
    public void ResetAll()
    {
        foreach (var value in _values)
            Light(value.Name, 0);
        _values.Clear();
    }

    /// <summary>A line lit before stays as it is; a new one starts from dark, and the main line heads for its new share.</summary>
    public void InitLines(int count)
    {
        for (var index = 0; index < count; index++)
            if (GetLineName(index) is { Length: > 0 } name && !_values.Exists(value => value.Name == name))
                _values.Add(new(name, 0, 1, _speedFillLine));
        var main = _values.Find(value => value.Name == MainLine);
        if (main is null)
            _values.Add(main = new(MainLine, 0, 0, _speedFillMainLine));
        main.Max = GetValueForMainLine(count);
    }

    public void ShowSkulls(int count)
    {
        foreach (var (index, skull) in _skulls.Index())
            skull.SetActive(index < count);
    }

    // Every skull hidden and every line dark.
    protected override void OnCreated()
    {
        _skulls =
        [
            .. Enumerable.Range(1, 5).Select(niche => SceneObject.FindDeep($"Skull{niche}")).OfType<SceneObject>(),
        ];
        foreach (var name in LineParts.Keys)
            Light(name, 0);
        ShowSkulls(0);
    }

    // The lines grow only while the player is on the base, where the sanctuary stands.
    protected override void OnUpdate()
    {
        if (MapLocationManager.IsBaseNow)
            ShowSimpleLines();
    }

    // Lines at their share are not touched again. Asked at every step, so the lines are walked without an iterator.
    private void ShowSimpleLines()
    {
        foreach (var value in _values)
        {
            if (value.Value >= value.Max)
                continue;
            value.Value = Math.Min(value.Max, value.Value + value.Speed * Time.Delta);
            Light(value.Name, value.Value);
        }
    }

    // Our renderer has no float properties on a material to light a share of an inlay with: each line is a part of
    // the model of its own, shown and stretched along its length as far as it is lit.
    private void Light(string name, float share)
    {
        if (SceneObject.FindDeep(LineParts[name]) is not { } line)
            return;
        line.SetActive(share > 0);
        if (share > 0)
            line.Transform.LocalScale = new Vector3(1, share, 1);
    }

    /// <summary>One line's lit share, the share it grows to and how fast.</summary>
    public sealed class ShowValue(string name, float value, float max, float speed)
    {
        public string Name = name;
        public float Value = value;
        public float Max = max;
        public float Speed = speed;
    }
}

/// <summary>Turns the sanctuary's gears.</summary>
public sealed class SanctuaryGears : Component
{
    private List<SanctuaryGearsValue> _gears = [];

    protected override void OnCreated() =>
        _gears = [
            .. new[] { ("Gear1", 20f), ("Gear2", -32f) }
                .Select(gear => (Part: SceneObject.FindDeep(gear.Item1), Speed: gear.Item2))
                .Where(gear => gear.Part is not null)
                .Select(gear => new SanctuaryGearsValue { Gear = gear.Part!, Speed = gear.Speed }),
        ];

    protected override void OnUpdate()
    {
        foreach (var gear in _gears)
            gear.Gear.Transform.LocalEulerAngles = new Vector3(
                0,
                gear.Gear.Transform.LocalEulerAngles.Y + gear.Speed * Time.Delta,
                0
            );
    }
}

/// <summary>A gear and how fast it turns about its own upright axis, in degrees a second.</summary>
public sealed class SanctuaryGearsValue
{
    public SceneObject Gear = null!;
    public float Speed;
}
