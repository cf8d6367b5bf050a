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
    private readonly GunFightFlyMessageSignal _messageSignal;
    private readonly GunFightMovement _gunFightMovement;
    private readonly GunFightHolder _base;
    private readonly IDisposable _messages;

    public GunFightFlyMessagesManager(
        GunFightFlyMessageSignal messageSignal,
        GunFightMovement gunFightMovement,
        GunFightLevelHost host
    )
    {
        (_messageSignal, _gunFightMovement, _base) = (
            messageSignal,
            gunFightMovement,
            new GunFightHolder(host, "FlyMessages")
        );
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
        if (
            _base.Create(ResourceFolders.Windows, template, value.Position).Get<GunFightFlyMessage>() is not { } message
        )
            return;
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
    private readonly float _speedAlpha = 2.5f;
    private float _speedUp = 1;

    private readonly Label _text = Labels.Title().Shadowed().OneLine().Do(label => label.ReadsTags = true);
    private readonly Widget _canvasGroup;
    private bool _start;
    private float _startPosition;
    private float _currentAlpha;

    /// <summary>The rider, whom the text faces; the manager sets it.</summary>
    internal Transform? _player;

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
        if (_player is not null)
        {
            Transform.LookAt(_player.Position with { Y = Transform.Position.Y });
            Transform.Rotate(new Vector3(0, 180, 0));
        }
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
