/*
 * Fills a ModelBook with the parts of the global map: a round plinth of small models for each
 * location, a mesa, a raft and the sea bed. The plinth recipes copy meshes that Models finds by
 * name, so those names must match entries registered elsewhere. SeaBed goes another way: it
 * describes a LandPlan at a small scale, has Landscape turn it into a scene object and enlarges
 * the result. Its local functions Open and Pan mark where locations and the salt pan need calm,
 * bare ground.
 */
using static Survival.Art.Landforms;
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The global map: the dry sea as a table-top model, with a diorama about 55 m wide for each location.</summary>
internal sealed class Miniatures : IModelSet
{
    /// <summary>
    /// Flat x, z pairs, seven in all, in units of the enlarged map. Open reads two numbers per
    /// step, so an odd count would index past the end.
    /// </summary>
    private static ReadOnlySpan<float> Places => [0, 0, 125, 55, -115, 70, 225, -70, -205, -85, 60, 210, -30, -200];

    public void AddTo(ModelBook book)
    {
        void Diorama(
            string uid,
            Color ground,
            params (string Model, float X, float Z, float Yaw, float Size)[] pieces
        ) =>
            book.Add(
                $"Map/{uid}",
                k =>
                {
                    // The rings run from the foot up and have 14 points each, so that their
                    // corners pair up. Band 0, from y = -3 to 1.2, is the rock side; later bands
                    // take the ground colour.
                    k.Facets(
                        (band, _) => band < 1 ? Rock : ground,
                        k.Rough(MeshKit.Circle(30, -3, 14), 1),
                        Edge(k, 27.5f, 1.2f),
                        Edge(k, 26, 2)
                    );
                    // Pieces stand at y = 2, the height of the top ring, so the two numbers must
                    // change together.
                    foreach (var piece in pieces)
                        k.At(piece.X, 2, piece.Z).Turn(y: piece.Yaw).Scale(piece.Size).Copy(Models.Mesh(piece.Model));
                }
            );

        Diorama(
            "Loc_Base",
            Sandstone,
            ("Base/Watchtower.2", 12, 8, 200, 2.3f),
            ("Base/House.1", -10, 9, 170, 2.3f),
            ("Base/Warehouse1.2", -14, -9, 130, 1.9f),
            ("Base/LandingZone.2", 8, -11, 0, 1.3f),
            ("Nature/PalmTree", 21, -2, 0, 2),
            ("Nature/PalmTree", 2, 20, 90, 2.2f)
        );
        Diorama(
            "Loc_Resources",
            DryLeaf,
            ("Landmarks/SkullMountain", 0, 7, 180, 0.5f),
            ("Nature/PalmTree", -17, -11, 0, 2),
            ("Nature/PalmTree", -9, -18, 120, 1.6f),
            ("Nature/PalmTree", 15, -14, 220, 2),
            ("Nature/PalmTree", 20, -6, 40, 1.6f)
        );
        Diorama(
            "Loc_Oasis",
            Leaf,
            ("Nature/Pond", 5, -6, 0, 2.3f),
            ("Landmarks/TraderTent", -11, 9, 160, 2.4f),
            ("Nature/TallPalm", 9, 14, 0, 2.1f),
            ("Nature/PalmTree", 19, 5, 130, 2.2f),
            ("Nature/PalmTree", -16, -10, 250, 2.2f),
            ("Nature/ResinTree", 2, 20, 0, 1.8f)
        );
        Diorama(
            "Loc_Canyon",
            Clay,
            ("Nature/Cliff", -17, 2, 80, 1.05f),
            ("Nature/Cliff", 17, 2, 100, 1.15f),
            ("Landmarks/MineEntrance", 0, 12, 180, 1.6f),
            ("Props/Rails", 0, -6, 0, 3),
            ("Props/MineCart", 0, -10, 0, 3.5f)
        );
        Diorama(
            "Loc_Georgetown",
            Sandstone,
            ("Landmarks/Lighthouse", 11, 10, 180, 1.1f),
            ("Landmarks/Townhouse", -9, 11, 170, 1.6f),
            ("Props/Hut", -15, -6, 140, 1.8f),
            ("Props/Ruin", 0, -13, 190, 1.5f),
            ("Props/Pier", 17, -9, 120, 1.4f)
        );
        Diorama(
            "Loc_SaltFlats",
            Salt,
            ("Landmarks/Hull", 0, 5, 15, 1.3f),
            ("Nature/Ribcage", -8, -14, 100, 1.8f),
            ("Nature/SaltPillar", 14, -13, 0, 2.4f)
        );
        Diorama(
            "Loc_Marlow",
            Driftwood,
            ("Landmarks/FortKeep", 0, 5, 180, 1.55f),
            ("Props/Palisade", -10, -16, 20, 2),
            ("Props/Palisade", 10, -16, -20, 2),
            ("Props/Palisade", -19, -8, 60, 2),
            ("Props/Palisade", 19, -8, -60, 2)
        );
        book.Add("Map/Mesa", k => Rocks.Butte(k, new(17, 20, 17), 0.74f, 10));
        book.Add("Map/Raft", k => k.Turn(y: -90).Scale(1.8f).Copy(Models.Mesh("Props/Raft")));
        book.Add("Map/Terrain", SeaBed);
    }

    /// <summary>
    /// The with clause binds tighter than the plus, so it clears only the offset's Y: points wander
    /// sideways but keep the height y.
    /// </summary>
    private static Vector3[] Edge(MeshKit k, float radius, float y) =>
        [.. MeshKit.Circle(radius, y, 14).Select(point => point + k.Dice.Offset(1) with { Y = 0 })];

    /// <summary>A landscape built small and then enlarged, so that its grid suits the map's height.</summary>
    private static SceneObject SeaBed()
    {
        // Lengths in the plan grow by this factor: the reach of 216 becomes 540, and a rim 8 high
        // becomes 20.
        const float Scale = 2.5f;
        static float Open(Vector2 p)
        {
            var open = 1f;
            // Each place multiplies what the others left, so one place where Near is 1 closes the
            // spot, and two at 0.5 leave 0.25.
            for (var i = 0; i < Places.Length; i += 2)
                open *= 1 - Near(p * Scale, Places[i], Places[i + 1], 60);
            return open * (1 - Pan(p));
        }

        // Patches shifts the sample point by up to 35 either way as it goes from 0 to 1, which
        // makes the shore of the pan uneven.
        static float Pan(Vector2 p) => Near(p * Scale + new Vector2(Patches(p, 18) * 70 - 35), 60, 210, 125);
        // The rim is added after the product with Open, so no clearing can flatten it. Features
        // are filtered in plan units, because Open does the enlarging itself.
        var plan = new LandPlan
        {
            Reach = 216,
            Height = p => (Dunes(p, 24, 4) * 2.5f - 0.8f) * Open(p) + Noise.Step(152, 200, p.Length()) * 8,
            Paint = p =>
                SandAt(p)
                    .Mix(PaleSand, 0.3f)
                    .Mix(Color.Hex("#E4E2D6"), Pan(p))
                    .Mix(Clay, Near(p * Scale, 235, -75, 120) * 0.7f)
                    .Mix(DryLeaf, Near(p * Scale, -115, 70, 70) * 0.7f)
                    .Firm(),
            Features =
            [
                .. Strew("Nature/Plateau", 30, default, 164, 184, 0.8f),
                .. Strew("Nature/Mesa", 22, default, 156, 200, 0.8f),
                .. Strew("Nature/Boulder", 40, default, 24, 152, 0.8f).Where(rock => Open(rock.At) > 0.9f),
                .. Strew("Nature/Cactus", 40, default, 24, 152, 1.3f).Where(cactus => Open(cactus.At) > 0.9f),
                .. Strew("Nature/Ribcage", 5, default, 60, 136, 0.9f).Where(bones => Open(bones.At) > 0.9f),
            ],
        };
        var look = new Landscape(plan, []).CreateLook();
        look.Transform.LocalScale = new Vector3(Scale);
        // No distance exceeds infinity, so the patches keep their full shape however far off the
        // map's camera is.
        foreach (var patch in look.GetAll<Renderer>())
            patch.SimplerBeyond = float.PositiveInfinity;
        return look;
    }
}
