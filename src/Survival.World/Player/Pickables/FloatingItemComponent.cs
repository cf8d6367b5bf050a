namespace Survival.Player;

/// <summary>Bobs its object on the surface, and dips it while something touches it.</summary>
public sealed class FloatingItemComponent : Component, ITriggerListener, IContactListener
{
    private const float Swell = 0.05f,
        Deepest = -0.75f,
        Surfaced = -0.01f,
        StartHeight = -0.07f;

    private float _plusDelta = -0.04f;
    private readonly float _speedSwim = 0.3f;
    private bool _up,
        _down,
        _isPause;

    public bool IsFloating;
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
                _down ? -2 * _speedSwim
                : _up ? _speedSwim
                : _plusDelta
            )
            * Time.Delta;
        var height = Transform.Position.Y;
        _down &= height >= Deepest;
        _up &= height <= Surfaced;
        // Out of the swell the bob turns back towards it. Flipped at every frame out of it, as a plain flip would be,
        // an object let go at its start height below the swell would go down and up by turns and never bob.
        if (MathF.Abs(height) > Swell)
            _plusDelta = MathF.CopySign(_plusDelta, -height);
    }
}
