using Survival.Art;

namespace Survival.Quests;

/// <summary>A bobbing arrow over something that a quest wants used.</summary>
public sealed class JumpingArrow(Transform model, int index) : Component
{
    private const float JumpHeight = 0.22f;
    private const float JumpsPerSecond = 1.2f;
    private const float SpinDegreesPerSecond = 70;

    /// <summary>
    /// Nearer to the eye than this the arrow is not drawn: over a ring that the player stood in, or a lever a step
    /// away, it filled the bottom third of the screen or stood over the HUD's buttons. There its target is at hand.
    /// </summary>
    private const float NearestShown = 2.2f;

    /// <summary>Tells several arrows of one object apart.</summary>
    public int Index => index;

    protected override void OnUpdate()
    {
        model.LocalPosition = Vector3.Up * (JumpHeight * MathF.Abs(MathF.Sin(Time.Now * MathF.PI * JumpsPerSecond)));
        model.LocalEulerAngles = Vector3.Up * (Time.Now * SpinDegreesPerSecond);
        var near = Camera.Main is { } eye && Vector3.Distance(eye.Transform.Position, model.Position) < NearestShown;
        model.SceneObject.SetActive(!near);
    }
}

/// <summary>Makes, finds and switches the quests' arrows.</summary>
public static class QuestArrows
{
    /// <summary>An arrow whose tip is at its origin. It starts switched off.</summary>
    public static SceneObject Create(int index = 0)
    {
        var model = Models.Create("Props/Arrow");
        var arrow = new SceneObject("Arrow") { model, new JumpingArrow(model.Transform, index) };
        arrow.SetActive(false);
        return arrow;
    }

    public static SceneObject PlaceOver(SceneObject target, float lift)
    {
        var arrow = Create();
        arrow.Transform.SetParent(target.Transform, false);
        arrow.Transform.Position += Vector3.Up * lift;
        arrow.SetActive(true);
        return arrow;
    }

    public static JumpingArrow? Find(SceneObject? owner, int? index = null) =>
        owner
            ?.GetAllInChildren<JumpingArrow>(includeInactive: true)
            .FirstOrDefault(arrow => index is null || arrow.Index == index);

    public static void Show(SceneObject? owner, bool show, int? index = null) =>
        Find(owner, index)?.SceneObject.SetActive(show);
}
