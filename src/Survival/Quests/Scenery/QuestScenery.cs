/*
 * Dresses a location by its uid: Dress wraps the root in a QuestSite and hands it to the method
 * for that place. Those methods look up named spots and existing components, then hang markers,
 * signs, props and smokes on them. The lookups throw when a spot or component is missing, so the
 * location's file and the names used here have to change together. Many uids are also what quests
 * and statistics refer to, so they are more than labels.
 */
using Survival.Art;
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Adds what the story needs to the locations while they are built: its objects, signs, smokes and cut-scenes.</summary>
public static class QuestScenery
{
    /// <summary>
    /// Used both as the height of the treasure place and as the lift passed to its component, so
    /// that the two stay equal.
    /// </summary>
    private const float SkullLift = 0.3f;

    public static void Dress(string locationUid, SceneObject root)
    {
        var site = new QuestSite(root);
        // A location without a case gets nothing added.
        switch (locationUid)
        {
            case StoryLocations.Start:
                DressCrashSite(site);
                root.Add(
                    new PlayableDirectorContainerComponent(
                        StagedScenes.CrashRaft(site),
                        StagedScenes.FightWithMonsters(site),
                        StagedScenes.MonstersAppear(site)
                    )
                );
                break;
            case StoryLocations.Base:
                DressBase(site);
                root.Add(new PlayableDirectorContainerComponent(StagedScenes.LandingOnBase(site)));
                break;
            case StoryLocations.Resources:
                DressGroves(site);
                break;
            case "Loc_Oasis":
                site.Spot("Trader")
                    .With(
                        Models.Create("People/Trader"),
                        BoxCollider.Standing(new Vector3(0.7f, 1.8f, 0.7f)),
                        QuestSite.Interaction("Trader", 1.05f, isOn: true)
                    );
                break;
            case "Loc_Marlow":
                DressVault(site.Spot("Vault"));
                break;
        }
    }

    private static void DressCrashSite(QuestSite site)
    {
        // The predicate accepts anything, so this is the first free pick-up in the hierarchy;
        // another one placed ahead of it would take over the axe's marker.
        var axe = site.Find<FreeResComponentMarker>(_ => true);
        // The marker goes on a new object at the axe's position, not on the axe, so it does not
        // depend on the pick-up staying there.
        site.At(axe.Transform.Position).With(QuestSite.Announced("LocStartAxe", 0.3f));
        site.Spot("Fight")
            .With(QuestSite.Announced("FightWithMonstersCutscene", 1.2f).With(QuestSite.Area(new Vector3(70, 12, 4))));
        foreach (string spot in (string[])["Drop1", "Drop2", "Drop3"])
            // The sign sits just over the lid: higher, it seemed to mark whatever stood behind the crate.
            Crate(site.Spot(spot), QuestSite.Announced("LocStartDrop", QuestSite.CrateSide + 0.25f));

        site.Find<BaseBuildingEnterPlaceComponent>(_ => true)
            .SceneObject.With(QuestSite.Announced("LocStartDestroyedRaft", 1.3f));
        site.Find<AbstractSwitcher>(_ => true)
            .SceneObject.With(
                QuestSite.Announced("LocStartBurnerSwitcher", 0),
                QuestSite.Sign("TextMarker.FlyAway", 0.7f)
            );

        // Pairs a resource's uid with the end of its text key: "DeadTree" gets the sign
        // "TextMarker.CollectLog". Only the first resource with each uid is signed, however many
        // the location holds.
        foreach (
            var (resource, sign) in new[]
            {
                ("Barricade", "BreakWall"),
                ("DeadTree", "CollectLog"),
                ("LooseStones", "CollectStone"),
                ("FiberBush", "CollectFiber"),
            }
        )
            site.At(site.Find<ResComponentMarker>(marker => marker.Uid == resource).Transform.Position)
                .With(QuestSite.Sign($"TextMarker.{sign}", 2.1f));
    }

    private static void DressBase(QuestSite site)
    {
        // The mark was the beacon's small dot alone, which players took minutes to find among the camp's carts.
        var exit = QuestSite.Interaction("LandingExit", 1).With(QuestSite.Area(new Vector3(6, 4, 3)));
        var glow = LightRing.Create(1.5f, Theme.Gold, 0.45f, 0.6f);
        // The exit object hangs 1 above its spot, so one unit down puts the ring back at the
        // spot's own height.
        glow.Transform.LocalPosition = Vector3.Down;
        // The watcher sits on the ring and follows the exit's interaction component, so finishing
        // the landing puts out the ring alone.
        exit.Add(glow.With(new GoneWithArea(exit.Require<InteractionObjectComponent>())));
        site.Spot("LandingExit").With(exit);

        SceneObject Building(string uid) =>
            site.Find<BaseBuildingComponent>(building => building.Uid == uid).SceneObject;
        // Marker and arrow hang on the pile itself, so they share its fate, unlike the building
        // markers below, which stand on objects of their own.
        foreach (string pile in (string[])["Trash1", "Trash2", "Trash3", "Trash4"])
            Building(pile).With(QuestSite.Interaction(pile, 1.3f), QuestSite.Arrow(1.8f));
        // Workbench1 is listed twice on purpose of its two marker uids: each gets its own
        // interaction object at the same place, and both start switched off.
        foreach (
            var (building, marker) in new[]
            {
                ("Workbench1", "Workbench1"),
                ("Workbench1", "Workbench"),
                ("Watchtower", "Watchtower"),
                ("Warehouse1", "Warehouse"),
                ("Fence1", "Fence1"),
            }
        )
            site.At(Building(building).Transform.Position).With(QuestSite.Interaction(marker, 2));

        // The stations after the warehouse are told of by their way from the landing pad alone: each is marked while
        // its repair runs, as the warehouse was, for turning round on the spot to find them cost players many minutes.
        foreach (string station in (string[])["Farm", "Grill", "Smelter", "House", "Loom"])
        {
            // For "Farm" this makes the marker "FarmMark", shown while the quest "RepairFarm"
            // runs. The watcher is attached beside the marker and not to it, because the marker
            // itself is switched off between times.
            var mark = QuestSite.Interaction($"{station}Mark", 2.5f);
            site.At(Building(station).Transform.Position)
                .With(mark, new MarkedWhileQuestRuns("Repair" + station, mark));
        }

        // One key serves the event that records the taking and the component that watches it for
        // the gift; if they differed, the gift would not react to having been taken.
        const string CacheTaken = "give.KeeperCache";
        var gift = QuestSite.Interaction("KeeperCache", 1.3f, isOn: true);
        var cache = gift.Require<InteractionObjectComponent>();
        // It stands behind the gate from the first day, and must not draw the player there before its quest.
        cache.IsPointedAt = false;
        site.Spot("Cache").With(QuestSite.Interaction("CacheMark", 2.2f));
        cache.AddEvent(1, () => cache.Resolve<GameDataSaver>().Add(CacheTaken));
        var radio = Models.Create("Props/Radio");
        // Lifted by the crate's side, 0.8, so that the radio stands on the lid.
        radio.Transform.LocalPosition = Vector3.Up * QuestSite.CrateSide;
        site.Spot("Cache")
            .With(
                Models.Create("Props/Crate"),
                QuestSite.CrateCollider(),
                radio,
                gift,
                new ChangeEnableOnStatistic(CacheTaken, gift, null)
            );
    }

    private static void DressGroves(QuestSite site)
    {
        // Tall and wide, since it is the flying raft that is meant to enter it.
        site.Spot("SignalSmoke")
            .With(
                Smoke("First"),
                QuestSite.Interaction("LandingPlace", 2).With(QuestSite.Area(new Vector3(56, 200, 56)))
            );
        // These crates get the arrow but no interaction marker, hence the null.
        Crate(site.Spot("Drop1"), null);
        Crate(site.Spot("Drop2"), null);
        site.At(site.Find<FreeResComponentMarker>(pickUp => pickUp.Uid == "PickAxe").Transform.Position)
            .With(QuestSite.Sign("TextMarker.TakeWeapon", 1.9f));

        // Smoke and treasure place take their uids from the mountain quest's own constants, so a
        // rename there carries over here.
        site.Spot("SkullPlace")
            .With(
                Smoke(MainQuestsSearchMountain.Smoke),
                SkullPlace(MainQuestsSearchMountain.NAME),
                QuestSite.Interaction("SkullPlace", 2).With(QuestSite.Area(new Vector3(36, 12, 36)))
            );
        // Spot "Skull1" goes with uid "SearchArtifacts4.1", and so on up to 4. The location needs
        // all four spots, as a missing one throws.
        for (int skull = 1; skull <= 4; skull++)
            site.Spot($"Skull{skull}")
                .With(Smoke($"SearchArtifacts4.{skull}"), SkullPlace($"SearchArtifacts4.{skull}"));
    }

    private static void DressVault(SceneObject spot)
    {
        // On from the start, with no quest to wait for in this method; its enabling is tied to the
        // statistic "repair.MarlowVault".
        var slot = QuestSite.Interaction("MarlowVault", 1.3f, isOn: true);
        spot.With(
            Models.Create("Props/LockedChest"),
            QuestSite.CrateCollider(),
            slot,
            new ChangeEnableOnStatistic("repair.MarlowVault", slot, null)
        );
    }

    /// <summary>
    /// The marker may be null: the help component is then given no interaction object and no sign
    /// is added. Otherwise it is given the component of the very marker that is hung on the crate.
    /// </summary>
    private static void Crate(SceneObject spot, SceneObject? marker)
    {
        spot.With(
            Models.Create("Props/Crate"),
            QuestSite.CrateCollider(),
            QuestSite.Arrow(1.6f),
            new HelpTutorialDropContainers(marker?.Get<InteractionObjectComponent>())
        );
        if (marker is not null)
            spot.Add(marker);
    }

    private static SceneObject Smoke(string uid) =>
        Effects.Create("SignalSmoke", autoPlay: false).With(new TutorialSmoke(uid));

    // Beside the smoke rather than inside it.
    private static SceneObject SkullPlace(string uid) =>
        QuestSite
            .Child("SkullPlace", new Vector3(-1.5f, SkullLift, -1.5f))
            .With(new TutorialTreasurePlace(uid, SkullLift));
}

/// <summary>Puts out what marks an interaction object's area once the object's last step is done.</summary>
public sealed class GoneWithArea(InteractionObjectComponent area) : Component
{
    /// <summary>
    /// Polls each update and switches off only the object it is attached to; nothing here switches
    /// that object on again.
    /// </summary>
    protected override void OnUpdate()
    {
        if (area.IsDestroyed)
            SceneObject.SetActive(false);
    }
}
