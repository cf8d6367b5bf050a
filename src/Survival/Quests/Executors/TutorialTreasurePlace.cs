using Survival.Shop;

namespace Survival.Quests;

/// <summary>Where a quest puts one of the sanctuary's skulls.</summary>
public sealed class TutorialTreasurePlace(string uid) : Component
{
    public const string SkullTemplate = "TutorialSkull";

    public string Uid => uid;

    public static TutorialTreasurePlace? Find(string uid) =>
        SceneObject.FindAll<TutorialTreasurePlace>().FirstOrDefault(place => place.Uid == uid);

    public SceneObject CreateSkull(ITreasuresCreator creator)
    {
        if (SceneObject.Get<TreasurePlace>() is not { } place)
            SceneObject.Add(place = new TreasurePlace { InGivenPlace = true });
        return creator.CreateInPlace(SkullTemplate, StoryLocations.Resources, place);
    }
}
