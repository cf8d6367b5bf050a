/*
 * Writes a new PlayerJson as JSON and checks the names, their order and some default values, so a
 * renamed, moved or added member fails here.
 */
using System.Text.Json.Nodes;
using Ostrel.Engine.Storage;
using Survival.Core;

namespace Survival.Tests.Core;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_new_record_stores_its_members_in_order_and_none_but_its_name_for_texts_statuses_and_lists()
    {
        var stored = JsonNode.Parse(Json.Write(new PlayerJson()))!.AsObject();
        // Used twice, as a run of names inside the full order and as the list of members stored as
        // null, so it has to keep the stored order.
        string[] none =
        [
            "Death",
            "Hunger",
            "Thirst",
            "Health",
            "Containers",
            "UidEntries",
            "Entries",
            "UidStringEntries",
            "StringEntries",
            "SavedItems",
            "RecipeUids",
            "RecipeTimers",
        ];

        Assert.Equal(
            [
                "Position",
                "Level",
                "Name",
                "CurrentExpirience",
                "Dublon",
                "IsDie",
                "RespawnType",
                .. none,
                "TotalPlayerTime",
                "CurrentWorldTime",
                "ToCharacteristic",
            ],
            stored.Select(member => member.Key)
        );
        Assert.Equal("Player", (string?)stored["Name"]);
        // RespawnType is stored as a number, not as a name.
        Assert.Equal(0, (int)stored["RespawnType"]!);
        Assert.Equal(none, stored.Where(member => member.Value is null).Select(member => member.Key));
    }
}
