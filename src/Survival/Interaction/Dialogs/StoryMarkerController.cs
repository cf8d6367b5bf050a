namespace Survival.Interaction;

/// <summary>The icons of story markers, by key.</summary>
public sealed class MarkerSettingsData
{
    public List<StoryMarkerIcon> StoryMarkerIcons = [];

    public string? GetIconForStoryMarker(string key) => StoryMarkerIcons.Find(row => row.Key == key)?.Icon;
}

public sealed class StoryMarkerIcon
{
    public string Key = "";
    public string Icon = "";
}

/// <summary>Pins cards with a text and a button over places in the world.</summary>
public sealed class StoryMarkerController(MarkerSettingsData settings, UIHudController hud)
{
    private const float MARKER_DISTANCE = 1.3f;

    public StoryMarkerView Create(string key, Action onClick, Transform anchor) =>
        new StoryMarkerView(key, settings.GetIconForStoryMarker(key), onClick, anchor).Hidden().Do(hud.Add);

    /// <summary>Call every frame: the card follows its anchor, and fades in while the camera is beside it.</summary>
    public void Show(StoryMarkerView card)
    {
        if (Camera.Main is not { } camera)
            return;
        var point = camera.WorldToScreenPoint(card.WorldAnchor.Position);
        card.Show(Vector3.Distance(camera.Transform.Position, card.WorldAnchor.Position) < MARKER_DISTANCE);
        card.Visible = point.Z > 0 && card.Alpha > 0;
        if (card.Visible)
            card.ScreenPosition = new Vector2(point.X, point.Y);
    }
}

/// <summary>The card of a story marker.</summary>
public sealed class StoryMarkerView : Widget
{
    private const float FadeSeconds = 0.5f;

    public StoryMarkerView(string key, string? icon, Action onClick, Transform anchor)
    {
        (WorldAnchor, Alpha) = (anchor, 0);
        var button = Buttons.Primary($"StoryMarker.{key}.Button").Compact();
        button.Listen(onClick);
        var header = new Row { new Image(icon, Sizes.Icon), Labels.Heading($"StoryMarker.{key}.Header") };
        this.Wide(Sizes.SidePanel)
            .Floating(Anchor.Center)
            .Add(Parts.HudPlate(header, Labels.Body($"StoryMarker.{key}.Body"), Buttons.Row(button)));
    }

    public Transform WorldAnchor { get; }

    public void Show(bool on) => Alpha = Maths.MoveTowards(Alpha, on ? 1 : 0, Time.Delta / FadeSeconds);
}
