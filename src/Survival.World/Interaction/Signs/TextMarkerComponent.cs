using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A line of text that floats in the world. Its uid is also its text key.</summary>
public sealed class TextMarkerComponent : WorldCanvas
{
    private const float SeenFrom = 30;
    private const float LookEvery = 0.2f;
    private const float Turn = 0.15f;

    private readonly Widget _plate;
    private float _untilLook;

    // Something solid stands between the eye and the sign, such as the deck of the raft that hovers over it: the sign
    // is drawn over the scenery, so it fades while it could not be seen.
    private bool _isBehindSomething;

    public TextMarkerComponent(string uid)
    {
        (Uid, Range, MinZoom, MaxZoom, Alpha) = (uid, SeenFrom, 0.8f, 1, 0);
        _plate = Parts.HudPlate(WorldText(uid)).Do(plate => plate.MaxWidth = Sizes.HudPanel);
        this.With(_plate).ClickThrough().Hidden();
    }

    public string Uid { get; }

    /// <summary>The sign's line, which follows the language as a text standing in the world.</summary>
    private static Label WorldText(string key)
    {
        var (label, localization) = (Labels.Hud().Centered(), new TextLocalization());
        label.With(localization, new TextMeshLocalization());
        var dot = key.IndexOf('.');
        localization.Set(dot < 0 ? "" : key[..dot], dot < 0 ? key : key[(dot + 1)..]);
        return label;
    }

    public void Show(bool isShown, float seconds)
    {
        if (!isShown)
        {
            Hide(seconds);
            return;
        }
        Visible = true;
        Fade(1, seconds);
    }

    public void Hide(float seconds) => Fade(0, seconds).OnComplete(() => Visible = false);

    // A fade still running is stopped first: a hide whose end came after a later show would put the sign away again.
    private Tween Fade(float alpha, float seconds)
    {
        Tween.Kill(this);
        return this.FadeTo(alpha, seconds);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Visible || (_untilLook -= Time.Delta) > 0)
            return;
        _untilLook = LookEvery;
        var isBehind = Camera.Main is { } camera && IsHiddenFrom(camera.Transform.Position);
        if (isBehind == _isBehindSomething)
            return;
        _isBehindSomething = isBehind;
        Tween.Kill(_plate);
        _plate.FadeTo(isBehind ? 0 : 1, Turn);
    }

    // Looked for from the sign towards the eye: a sign that hangs inside what it labels, such as the dead tree whose
    // logs it asks for, is not hidden by that thing itself.
    private bool IsHiddenFrom(Vector3 eye) =>
        Vector3.Distance(eye, Transform.Position) <= SeenFrom
        && Collisions.Linecast(
            Transform.Position,
            eye,
            out _,
            LayerMask.Raycastable & ~LayerMask.Of("Player", "Enemy", "Item", "ColliderBarier"),
            triggers: false
        );

    protected override void OnDestroyed()
    {
        Tween.Kill(this);
        Tween.Kill(_plate);
    }
}
