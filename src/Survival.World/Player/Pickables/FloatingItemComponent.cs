namespace Survival.Player;

/// <summary>Bobs its object on the surface, and dips it while something touches it.</summary>
public sealed class FloatingItemComponent : Component, ITriggerListener, IContactListener
{
    private const float SpeedSwim = 0.3f,
        Swell = 0.05f,
        Deepest = -0.75f,
        Surfaced = -0.01f,
        StartHeight = -0.07f;

    private float _plusDelta = -0.04f;
    private bool _up,
        _down,
        _isPause;

    public bool IsFloating { get; set; }
    public bool IsActive => SceneObject.IsActive;

    public Vector3 Position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public void Init() => Transform.Position = Transform.Position with { Y = StartHeight };

    public void DoPause(bool pause) => _isPause = pause;

    public void OnTriggerEnter(Collider other) => (_down, _up) = (true, false);

    public void OnTriggerExit(Collider other) => (_down, _up) = (false, true);

    public void OnContactEnter(Contact contact) => OnTriggerEnter(contact.Collider);

    public void OnContactExit(Contact contact) => OnTriggerExit(contact.Collider);

    protected override void OnUpdate()
    {
        if (_isPause)
            return;
        Transform.Position +=
            Vector3.Up
            * (
                _down ? -2 * SpeedSwim
                : _up ? SpeedSwim
                : _plusDelta
            )
            * Time.Delta;
        var height = Transform.Position.Y;
        _down &= height >= Deepest;
        _up &= height <= Surfaced;
        if (MathF.Abs(height) > Swell)
            _plusDelta = MathF.CopySign(_plusDelta, -height);
    }
}
