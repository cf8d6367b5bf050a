using Survival.Locations;

namespace Survival.Quests;

/// <summary>Where a quest puts one of the sanctuary's skulls.</summary>
public sealed class TutorialTreasurePlace(string uid, float lift = 0) : Component
{
    private const float LookFrom = 20;

    public const string SkullTemplate = "TutorialSkull";

    public string Uid => uid;

    public static TutorialTreasurePlace? Find(string uid) =>
        SceneObject.FindAll<TutorialTreasurePlace>().FirstOrDefault(place => place.Uid == uid);

    /// <summary>
    /// Puts a skull at the place; a place without its treasure place gets one that stands the skull exactly there.
    /// </summary>
    /// <param name="inGivenPlace">Stands the skull exactly there even when the treasure place says otherwise.</param>
    public SceneObject CreateSkull(IQuestSkulls creator, bool inGivenPlace = false)
    {
        SitOnGround();
        if (SceneObject.Get<TreasurePlace>() is not { } place)
            SceneObject.Add(place = new TreasurePlace { InGivenPlace = true });
        if (inGivenPlace)
            place.InGivenPlace = true;
        return creator.CreateInPlace(SkullTemplate, StoryLocations.Resources, place);
    }

    /// <summary>
    /// The place stands beside its spot, whose ground the location's file gives; on a dune the ground there may fall
    /// away or rise, so the skull is set down on the ground beneath the place itself, not in the air above it.
    /// </summary>
    private void SitOnGround()
    {
        var above = Transform.Position + Vector3.Up * LookFrom;
        var ground = Collisions
            .RaycastAll(above, Vector3.Down, 2 * LookFrom, triggers: false)
            .Where(hit => hit.Collider is HeightFieldCollider)
            .OrderBy(hit => hit.Distance)
            .Select(hit => (float?)hit.Point.Y)
            .FirstOrDefault();
        if (ground is { } y)
            Transform.Position = Transform.Position with { Y = y + lift };
    }
}
