using Survival.Player;

namespace Survival.Quests;

/// <summary>An arrow over the older quests' island drop, hidden once the player is beside it.</summary>
public sealed class TutorialArrowDisappear(SceneObject arrow) : Component
{
    private const float HideWithin = 4.5f;

    private readonly SceneObject _arrow = arrow;
    private Movement? _player;

    protected override void OnEnabled() => _player = SceneObject.FindAny<Movement>();

    protected override void OnUpdate()
    {
        if (!EventQuestStarter.ISLAND_DROP_QUEST)
        {
            if (_arrow.ActiveSelf)
                _arrow.SetActive(false);
            return;
        }
        _player ??= SceneObject.FindAny<Movement>();
        if (_player is null)
            return;
        bool far = Vector3.Distance(_player.Position, _arrow.Transform.Position) >= HideWithin;
        if (far != _arrow.ActiveSelf)
            _arrow.SetActive(far);
    }
}

/// <summary>An object of the older tutorial that can be marked with an arrow.</summary>
public sealed class TutorialObject(string uid, SceneObject? arrow) : Component
{
    private readonly SceneObject? _arrow = arrow;
    public string Uid = uid;

    public void ShowArrow(bool show) => _arrow?.SetActive(show);

    protected override void OnCreated() => ShowArrow(false);
}

/// <summary>The older tutorial's marker on the first log: an arrow seen from within 15 m. It does nothing by itself.</summary>
public sealed class TutorialLog(SceneObject arrow, Movement player) : Component
{
    public const float VISIBLE_DISTANCE = 15;

#pragma warning disable CS0414, IDE0052 // Kept as the older tutorial left them; nothing reads them.
    private readonly SceneObject _arrow = arrow;
    private readonly Movement _player = player;
    private float _distance = VISIBLE_DISTANCE;
#pragma warning restore CS0414, IDE0052
}
