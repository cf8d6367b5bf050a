using Ostrel.Engine.Rendering;
using Survival.Route;

namespace Survival.Tests.Player;

public sealed class ClothesTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    private static readonly ClothData Table = Tables.Parse<ClothData>(
        """
        ClothData:
          - { Uid: StrawHat, Type: Hat, DisableBodyParts: [Hair] }
          - { Uid: IronHelm, Type: Hat, DisableBodyParts: [Head] }
          - { Uid: Shirt, Type: Cape, DisableBodyParts: [Body] }
        DefaultSet: [Shirt]
        """,
        "test"
    )!;

    private static SceneObject Figure(params string[] names)
    {
        var figure = new SceneObject("Figure");
        foreach (var name in names)
            new SceneObject(name) { new MeshRenderer() }.Transform.SetParent(figure.Transform, false);
        return figure;
    }

    private static bool[] Drawn(SceneObject figure) =>
        [.. figure.Transform.Children.Select(child => child.SceneObject.Get<Renderer>()!.Enabled)];

    [Fact]
    public void Garments_go_on_in_turn_and_the_defaults_fill_the_classes_left_bare()
    {
        var figure = Figure("Hair", "Head", "Body", "StrawHat", "IronHelm", "Shirt");
        var view = new EquipmentItemsView(figure, Table);

        // The helmet takes the hat's place, and the hair the hat covered stays covered; the shirt is the default.
        HelmFigure.Dress(view, Table, ["StrawHat", "IronHelm"]);
        Assert.Equal([false, false, false, false, true, true], Drawn(figure));

        // A uid the table lacks is drawn as its first row but fills no class, so the default shirt still goes on.
        HelmFigure.Dress(view, Table, ["Unknown"]);
        Assert.Equal([false, true, false, true, false, true], Drawn(figure));
    }

    [Fact]
    public void Only_the_first_body_part_of_a_kind_is_switched()
    {
        var figure = Figure("Hair", "Hair");
        new EquipmentItemsView(figure, Table).SetBodyPartsEnabled([EBodyPartType.Hair], false);
        Assert.Equal([false, true], Drawn(figure));
    }
}
