using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

public enum GunFightFlyMessageType
{
    Normal,
    Health,
    Coin,
}

public sealed record GunFightFlyMessageValue(GunFightFlyMessageType Type, string Text, Vector3 Position);

public sealed class GunFightFlyMessageSignal : Signal<GunFightFlyMessageValue>;

/// <summary>Puts points, damage and heals into the world as floating texts.</summary>
public sealed class GunFightFlyMessagesManager : IDisposable
{
    private readonly IDisposable _messages;
    private readonly GunFightHolder _base;

    public GunFightFlyMessagesManager(GunFightFlyMessageSignal messages, GunFightLevelHost host) =>
        (_base, _messages) = (new GunFightHolder(host, "FlyMessages"), messages.Subscribe(OnMessage));

    public void Dispose() => _messages.Dispose();

    public void OnMessage(GunFightFlyMessageValue value) =>
        CreateMessage(
            value.Type switch
            {
                GunFightFlyMessageType.Coin => "GunFightFlyCoinMessage",
                GunFightFlyMessageType.Health => "GunFightFlyHealthMessage",
                _ => "GunFightFlyNormalMessage",
            },
            value
        );

    public void CreateMessage(string template, GunFightFlyMessageValue value) =>
        _base.Create(ResourceFolders.Windows, template, value.Position).Get<GunFightFlyMessage>()?.Set(value.Text);
}

/// <summary>A text that rises ever faster, then fades and is gone.</summary>
public sealed class GunFightFlyMessage : WorldCanvas
{
    private const float MaxUpShift = 0.9f;
    private const float RiseAcceleration = 0.5f;
    private const float SpeedAlpha = 2.5f;

    private readonly Label _text = Labels.Title().Shadowed().OneLine().Do(label => label.ReadsTags = true);
    private float _speedUp = 1;
    private float _risen;
    private float _currentAlpha = 1;

    public GunFightFlyMessage(string? icon)
    {
        (MinZoom, IgnoresPointer) = (1, true);
        Add(icon is null ? _text : Parts.IconText(icon, _text));
    }

    public void Set(string text) => _text.Text = text;

    protected override void OnUpdate()
    {
        if (_risen < MaxUpShift)
        {
            _risen += _speedUp * Time.Delta;
            Transform.Position += Vector3.Up * _speedUp * Time.Delta;
            _speedUp += RiseAcceleration * Time.Delta;
        }
        else
        {
            Alpha = _currentAlpha;
            if ((_currentAlpha -= SpeedAlpha * Time.Delta) <= 0)
                SceneObject.Destroy();
        }
    }
}
