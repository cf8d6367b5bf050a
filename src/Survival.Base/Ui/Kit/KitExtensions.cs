namespace Survival.Ui;

/// <summary>Keys, tooltips, docking and the usual little animations, for any widget.</summary>
public static class KitExtensions
{
    private const float PopSeconds = 0.18f;

    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Lets a key press the widget, and shows the key beside a button's caption, or else on the lower edge.</summary>
        public T WithKey(Key key, bool holds = false)
        {
            if (widget is UISimpleButton { Width: null, MinWidth: > 0 } captioned)
                captioned.Face.Add(new KeyCap(key));
            else
                widget.Add(new KeyCap(key).Floating(Anchor.Bottom, 0, -10));
            return widget.With(new HotKey(key) { Holds = holds });
        }

        public T WithTooltip(string key) => widget.With(new Tooltip(label => label.Localize(key)));

        /// <summary>The text is asked for at each showing; an empty one shows nothing.</summary>
        public T WithTooltip(Func<string> text) => widget.With(new Tooltip(label => label.Text = text()));

        /// <summary>Puts the widget in a region of the HUD, lower orders nearer the edge. Its parent must fill the screen.</summary>
        public T Docked(HudRegion region, int order = 50) => widget.With(new HudDock(region, order));

        /// <summary>Moves the widget just enough to have all of it on screen.</summary>
        public void KeepOnScreen()
        {
            var rect = widget.ScreenRect;
            var margin = new Vector2(Gap.Small);
            var inwards =
                Vector2.Max(Vector2.Zero, margin - rect.Min)
                + Vector2.Min(Vector2.Zero, new Vector2(Screen.Width, Screen.Height) - margin - rect.Max);
            widget.ScreenPosition += inwards;
        }

        /// <summary>Fades the widget; <c>Tween.Kill(widget)</c> stops it.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            Tween.To(() => widget.Alpha, value => widget.Alpha = value, alpha, seconds).SetTarget(widget);

        public Tween ScaleTo(float scale, float seconds) =>
            Tween.To(() => widget.Scale, value => widget.Scale = value, scale, seconds).SetTarget(widget);

        /// <summary>Shows the widget with a short fade and a little bounce.</summary>
        public void PopIn()
        {
            Tween.Kill(widget);
            (widget.Visible, widget.Alpha, widget.Scale) = (true, 0, 0.92f);
            widget.FadeTo(1, PopSeconds).Unscaled();
            widget.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).Unscaled();
        }

        /// <summary>Fades the widget out, then hides it.</summary>
        public void FadeAway(Action? onHidden = null)
        {
            Tween.Kill(widget);
            widget
                .FadeTo(0, PopSeconds)
                .Unscaled()
                .OnComplete(() =>
                {
                    (widget.Visible, widget.Alpha, widget.Scale) = (false, 1, 1);
                    onHidden?.Invoke();
                });
        }
    }
}

/// <summary>Makes the widget it is on throb for attention while it is enabled.</summary>
public sealed class Throb(float depth = 0.08f, float period = 0.9f) : Component
{
    protected override void OnUpdate() =>
        Transform.LocalScale = new Vector3(1 + depth * (1 + MathF.Sin(Time.RealTime * MathF.Tau / period)) / 2);

    protected override void OnDisabled() => Transform.LocalScale = Vector3.One;
}

/// <summary>Turns the widget it is on, as a waiting ring or the rays behind a prize do.</summary>
public sealed class Spin(float degreesPerSecond = -240) : Component
{
    protected override void OnUpdate() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, Time.RealTime * degreesPerSecond % 360);
}
