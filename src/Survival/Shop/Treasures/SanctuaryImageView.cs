namespace Survival.Shop;

/// <summary>The sanctuary's model: a skull in each filled niche, and inlaid lines that light up one after another.</summary>
public sealed class SanctuaryImageView : Component
{
    private const int Niches = 5;
    private const float LineSpeed = 0.6f;
    private const float MainLineSpeed = 0.35f;

    private static readonly float[] MainLineTargets = [0, 0.62f, 0.695f, 0.76f, 0.84f, 1];

    private readonly float[] _lit = new float[Niches];
    private SceneObject?[] _lines = [];
    private int _count;

    public static float GetValueForMainLine(int count) => MainLineTargets.ElementAtOrDefault(count);

    public void Show(int count)
    {
        _count = count;
        _lines = [Part("Line1"), Part("Line2"), Part("Line3"), Part("Line4"), Part("MainLine")];
        for (var i = 0; i < Niches; i++)
        {
            Part($"Skull{i + 1}")?.SetActive(i < count);
            Light(i, count == 0 ? 0 : _lit[i]);
        }
    }

    protected override void OnCreated() => Show(_count);

    protected override void OnUpdate()
    {
        for (var i = 0; i < Niches; i++)
        {
            var (target, speed) =
                i == Niches - 1 ? (GetValueForMainLine(_count), MainLineSpeed) : (i < _count ? 1 : 0, LineSpeed);
            if (_lit[i] < target)
                Light(i, Math.Min(target, _lit[i] + speed * Time.Delta));
        }
    }

    private SceneObject? Part(string name) => SceneObject.FindDeep(name);

    private void Light(int line, float share)
    {
        _lit[line] = share;
        _lines[line]?.SetActive(share > 0);
        if (share > 0)
            _lines[line]?.Transform.LocalScale = new Vector3(1, share, 1);
    }
}

/// <summary>Turns the sanctuary's gears.</summary>
public sealed class SanctuaryGears : Component
{
    private static readonly (string Name, float DegreesPerSecond)[] Gears = [("Gear1", 20), ("Gear2", -32)];

    private SceneObject?[] _gears = [];

    protected override void OnCreated() => _gears = [.. Gears.Select(gear => SceneObject.FindDeep(gear.Name))];

    protected override void OnUpdate()
    {
        for (var i = 0; i < _gears.Length; i++)
            _gears[i]?.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                float.DegreesToRadians(Gears[i].DegreesPerSecond * Time.Delta)
            );
    }
}
