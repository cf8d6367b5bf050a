using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>A location that is being dressed for the story, and the pieces to dress it with.</summary>
public sealed class QuestSite(SceneObject root)
{
    public const float CrateSide = 0.8f;

    /// <summary>The place that the location's file gives this name.</summary>
    public SceneObject Spot(string uid) =>
        root.FindDeep(uid) ?? throw new InvalidOperationException($"{root.Name} has no spot '{uid}'.");

    public T Find<T>(Func<T, bool> fits)
        where T : Component => root.GetAllInChildren<T>(includeInactive: true).First(fits);

    /// <summary>A new, empty object of the location.</summary>
    public SceneObject At(Vector3 position, string name = "Story")
    {
        var place = new SceneObject(name);
        root.Add(place);
        place.Transform.Position = position;
        return place;
    }

    public static SceneObject Child(string name, Vector3 offset)
    {
        var child = new SceneObject(name);
        child.Transform.LocalPosition = offset;
        return child;
    }

    /// <summary>An interaction object that shows itself as soon as it is switched on.</summary>
    public static SceneObject Interaction(string uid, float height, bool isOn = false)
    {
        var child = Child(uid, Vector3.Up * height);
        child.Add(new InteractionObjectComponent(uid, enableOnStart: true) { MarkerPosition = child.Transform });
        child.SetActive(isOn);
        return child;
    }

    /// <summary>An interaction object that stays unmarked until an executor announces it.</summary>
    public static SceneObject Announced(string uid, float height)
    {
        var child = Child(uid, Vector3.Up * height);
        return child.With(new InteractionObjectComponent(uid) { MarkerPosition = child.Transform });
    }

    public static BoxCollider Area(Vector3 size) => new() { Size = size, IsTrigger = true };

    public static BoxCollider CrateCollider() => BoxCollider.Standing(new Vector3(CrateSide));

    public static SceneObject Sign(string uid, float height) =>
        Child(uid, Vector3.Up * height).With(new TextMarkerComponent(uid).SceneObject);

    public static SceneObject Arrow(float height)
    {
        var arrow = QuestArrows.Create();
        arrow.Transform.LocalPosition = Vector3.Up * height;
        return arrow;
    }
}
