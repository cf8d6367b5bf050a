using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A round icon on a stick.</summary>
public abstract class IconMarker : AbstractListenMarker
{
    protected const float PlateSide = 48;

    private const float MinStickLength = 0.2f;

    private readonly KeyCap _key = new(Key.E);
    private readonly LineRenderer _stick = new() { Width = 0.008f, Tint = Theme.Text.WithAlpha(0.5f) };

    protected IconMarker()
    {
        Head.Add(_stick);
        Plate = new Widget { Icon.At(Anchor.Center), _key.Floating(Anchor.Bottom, 0, -12) }
            .Sized(PlateSide)
            .Skinned(Theme.HudPill);
        Face.Add(Plate.At(Anchor.Center));
        Head.Add(Face);
    }

    protected Image Icon { get; } = new(null, Sizes.Icon);
    protected Widget Plate { get; }
    protected Widget Face { get; } = new();

    public virtual void SetIcon(string icon) => Icon.SpriteName = icon;

    public void SetStick(bool on) => _stick.Enabled = on;

    /// <summary>Shows the use key under the icon: only the one icon that the key works at the moment wears it.</summary>
    public void ShowKey(bool on) => _key.Visible = on;

    public bool KeyShown => _key.Visible;

    public void SetStickLength(float length, bool onMinHeight)
    {
        length = onMinHeight ? MathF.Max(length, MinStickLength) : length;
        Head.Transform.LocalPosition = Vector3.Up * length;
        _stick.Points.Clear();
        _stick.Points.AddRange([Vector3.Zero, Vector3.Down * length]);
    }
}

/// <summary>The icon of a resource, a pick-up or an interaction object.</summary>
public sealed class SpriteMarker : IconMarker
{
    public const string NoIcon = "transparent";

    public override void SetIcon(string icon)
    {
        Plate.Visible = icon != NoIcon;
        base.SetIcon(Plate.Visible ? icon : "");
    }

    /// <summary>Shows anywhere within its range, and switches itself back on there even when it was put out.</summary>
    public override bool PostLookAt(Vector3 direction, float sqrDistance, Vector3 forward, Vector3 viewPoint)
    {
        bool on = IsWithinRange(sqrDistance);
        Show(on);
        if (SceneObject.ActiveSelf != on)
            ChangeOn(on);
        return on;
    }
}
