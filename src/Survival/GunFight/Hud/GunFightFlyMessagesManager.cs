using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.GunFight;

public enum GunFightFlyMessageType
{
    Normal,
    Health,
    Coin,
}

public sealed class GunFightFlyMessageValue(GunFightFlyMessageType type, string text, Vector3 position)
{
    public GunFightFlyMessageType Type = type;

    /// <summary>May hold colour tags.</summary>
    public string Text = text;

    /// <summary>Where in the world the message rises from.</summary>
    public Vector3 Position = position;
}

public sealed class GunFightFlyMessageSignal : Signal<GunFightFlyMessageValue>;

/// <summary>Puts points, damage and heals into the world as floating texts.</summary>
public sealed class GunFightFlyMessagesManager : IDisposable
{
    private readonly GunFightFlyMessageSignal _messageSignal;
    private readonly GunFightMovement _gunFightMovement;
    private readonly GunFightLevelHost _host;
    private readonly IDisposable _messages;

    /// <summary>The "FlyMessages" object every message is made under; made when first needed, and again once destroyed.</summary>
    private SceneObject? _base;

    public GunFightFlyMessagesManager(
        GunFightFlyMessageSignal messageSignal,
        GunFightMovement gunFightMovement,
        GunFightLevelHost host
    )
    {
        (_messageSignal, _gunFightMovement, _host) = (messageSignal, gunFightMovement, host);
        _messages = _messageSignal.Subscribe(OnMessage);
    }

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

    public void CreateMessage(string template, GunFightFlyMessageValue value)
    {
        if (_base is not { IsDestroyed: false })
            _host.SceneObject.Add(_base = new SceneObject("FlyMessages"));
        var copy = ResourceManager.GetPrefab(ResourceFolders.Windows, template)!.Build().Placed(value.Position);
        _base.Add(copy);
        var message = copy.Get<GunFightFlyMessage>()!;
        message.Set(value.Text);
        message._player = GetTransform();
    }

    /// <summary>The rider's place, which every message turns to.</summary>
    public Transform GetTransform() => _gunFightMovement.Transform;
}

/// <summary>A text that rises ever faster, then fades and is gone.</summary>
public sealed class GunFightFlyMessage : WorldCanvas
{
    // The designer's values.
    private readonly float _maxUpShift = 0.9f;
    private float _speedUp = 1;
    private readonly float _speedAlpha = 2.5f;

    private readonly Label _text = Labels.Title().Shadowed().OneLine().Do(label => label.ReadsTags = true);
    private readonly Widget _canvasGroup;
    private bool _start;
    private float _startPosition;
    private float _currentAlpha;

    /// <summary>The rider, whom the text faces; the manager sets it.</summary>
    internal Transform? _player;

    // Meant for a message that ends after a time of its own; nothing reads it.
#pragma warning disable CS0169
    private float _timeToEnd;
#pragma warning restore CS0169

    public GunFightFlyMessage(string? icon)
    {
        // The message turns to the rider itself rather than to the camera.
        (MinZoom, IgnoresPointer, FacesCamera) = (1, true, false);
        _canvasGroup = icon is null ? _text : Parts.IconText(icon, _text);
        Add(_canvasGroup);
    }

    public void SetPlayer(Transform player) => _player = player;

    public void Set(string text)
    {
        _text.Text = text;
        (_startPosition, _currentAlpha, _start) = (Transform.Position.Y, 1, true);
    }

    protected override void OnUpdate()
    {
        if (!_start)
            return;
        Transform.LookAt(_player!.Position with { Y = Transform.Position.Y });
        Transform.Rotate(new Vector3(0, 180, 0));
        if (Transform.Position.Y < _startPosition + _maxUpShift)
        {
            Transform.Position += Vector3.Up * _speedUp * Time.Delta;
            _speedUp += 0.5f * Time.Delta;
        }
        else
        {
            _canvasGroup.Alpha = _currentAlpha;
            if ((_currentAlpha -= _speedAlpha * Time.Delta) <= 0)
            {
                _start = false;
                SceneObject.Destroy();
            }
        }
    }
}
