/*
 * Registers the human figures in a ModelBook, each under a name with a builder that runs later. A
 * builder makes a skeleton, dresses it through an Outfit, hangs any weapon on the grip bone and
 * passes all this to Animated with state graphs from PeopleClips. The graphs come from static
 * fields that several models may share. Wardrobe clothes the player alone, while Dressed is the
 * common base for the corpse, the bandits, the bot and the gunmen.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The courier, the Trader, the bandits and the gunmen.</summary>
public sealed class People : IModelSet
{
    /// <summary>
    /// Each field is given a factory, not a finished array. WithPistol serves both Drifter and
    /// Outlaw, and WithRifle both Marksman and Enforcer, so graphs must not be altered to suit one
    /// figure.
    /// </summary>
    private static readonly RunLocal<StateGraph[]> Standing = new(PeopleClips.Standing);
    private static readonly RunLocal<StateGraph[]> Trading = new(PeopleClips.Trading);
    private static readonly RunLocal<StateGraph[]> Lying = new(PeopleClips.Lying);
    private static readonly RunLocal<StateGraph[]> Brawling = new(() => PeopleClips.Bandit(shoots: false));
    private static readonly RunLocal<StateGraph[]> Shooting = new(() => PeopleClips.Bandit(shoots: true));
    private static readonly RunLocal<StateGraph[]> WithPistol = new(() => PeopleClips.Gunman(rifle: false));
    private static readonly RunLocal<StateGraph[]> Wandering = new(PeopleClips.Bot);
    private static readonly RunLocal<StateGraph[]> WithRifle = new(() => PeopleClips.Gunman(rifle: true));

    public void AddTo(ModelBook book)
    {
        // The outfit is bound to the same bones that dress receives, so one delegate can place
        // both clothes and weapons. graphs.Value is read inside the builder, not while AddTo is
        // registering.
        void Add(string name, RunLocal<StateGraph[]> graphs, Action<Skeleton, Outfit> dress) =>
            book.Add(
                name,
                () =>
                    Animated(
                        name,
                        k =>
                        {
                            var bones = new Skeleton(k);
                            dress(bones, new Outfit(bones));
                        },
                        graphs.Value
                    )
            );

        Add("People/Player", Standing, (_, outfit) => Wardrobe(outfit));
        Add(
            "People/Trader",
            Trading,
            (_, outfit) =>
                outfit
                    .Head(Outfit.Brown)
                    .Beard(Salt)
                    .Turban(Canvas, Teal)
                    .Torso(Teal)
                    .Sleeves(Teal, Canvas)
                    .Fists(Outfit.Brown)
                    .Mantle(Rust, Gold)
                    .Trousers(Teal, Gold)
                    .Skirt(Teal, Gold, 0.72f)
                    .Boots(Rust, 0.1f)
        );
        Add(
            "Creatures/PlayerCorpse",
            Lying,
            (_, outfit) => Dressed(outfit, Outfit.Tan, Teal, Driftwood).Hair(Soil).Bandolier(Leather)
        );
        Add(
            "Creatures/BanditMelee",
            Brawling,
            (bones, outfit) =>
            {
                // Both weapons hang on the same grip bone. The club is an ordinary part, while
                // Spare leaves the machete inactive until something switches it on.
                Dressed(outfit, Outfit.Brown, Leather, DarkIron).Turban(Red, Brass).Mask(Coal).Plates(Rust, Bone);
                HeldItems.Club(bones.Grip.Part("Club").Scale(1.25f));
                HeldItems.Machete(Spare(bones, "Machete").Scale(1.2f));
            }
        );
        Add(
            "Creatures/BanditShooter",
            Shooting,
            (bones, outfit) =>
            {
                Dressed(outfit, Outfit.Tan, Driftwood, Soil)
                    .BrimmedHat(Soil, Red)
                    .Mask(Red)
                    .Mantle(Rust, Canvas)
                    .Bandolier(Soil);
                // The pistol is active and the long rifle is the spare. Both share the two-handed
                // pose that Bandit(shoots: true) takes from Aiming.
                HeldItems.Pistol(bones.Grip.Part("Pistol").Scale(1.3f));
                HeldItems.Longrifle(Spare(bones, "Longrifle"));
            }
        );

        Add(
            "Creatures/Bot",
            Wandering,
            (_, outfit) =>
                Dressed(outfit, Outfit.Tan, Canvas, Driftwood).Hair(Coal).Mantle(Teal, Rope).Bandolier(Leather)
        );

        // The rifle flag picks graphs, mesh and scale together, so pose and weapon agree. The cast
        // gives the two method groups one delegate type, which lets the chosen one be called at
        // once.
        void Gunman(string kind, bool rifle, Action<Outfit> dress) =>
            Add(
                $"People/{kind}",
                rifle ? WithRifle : WithPistol,
                (bones, outfit) =>
                {
                    dress(outfit);
                    (rifle ? (Action<MeshKit>)HeldItems.Longrifle : HeldItems.Revolver)(
                        bones.Grip.Part("Weapon").Scale(rifle ? 1.1f : 1.4f)
                    );
                }
            );
        Gunman(
            "Drifter",
            false,
            outfit => Dressed(outfit, Outfit.Tan, Teal, Soil).Turban(Canvas, Red).Mask(Red).Bandolier(Leather)
        );
        Gunman(
            "Outlaw",
            false,
            outfit =>
                Dressed(outfit, Outfit.Brown, Canvas, DarkIron).BrimmedHat(Coal, Brass).Beard(Coal).Mantle(Red, Gold)
        );
        Gunman(
            "Marksman",
            true,
            outfit =>
                Dressed(outfit, Outfit.Tan, DarkLeaf, Soil)
                    .BrimmedHat(Driftwood, Teal)
                    .Mask(Canvas)
                    .Bandolier(Soil)
                    .Skirt(DarkLeaf, Soil, 0.3f)
        );
        Gunman(
            "Enforcer",
            true,
            outfit => Dressed(outfit, Outfit.Brown, Red, Coal).Helmet(DarkIron, Bone).Mask(DarkIron).Plates(Iron, Bone)
        );
    }

    /// <summary>
    /// Skin colour reaches only the head and the second sleeve colour, because the fists are Soil
    /// like the boots. Callers chain hats, masks and armour onto the returned outfit.
    /// </summary>
    private static Outfit Dressed(Outfit outfit, Color skin, Color shirt, Color trousers) =>
        outfit.Head(skin).Torso(shirt).Sleeves(shirt, skin).Fists(Soil).Trousers(trousers, Leather).Boots(Soil);

    private static MeshKit Spare(Skeleton bones, string weapon) =>
        bones.Grip.Part(weapon).OnCopy(spare => spare.SetActive(false));

    /// <summary>
    /// Builds the bare body and all the garments on one skeleton and hides none of them here. Each
    /// As opens a named group for the pieces chained after it, so moving a piece past the next As
    /// puts it in another garment.
    /// </summary>
    private static void Wardrobe(Outfit outfit)
    {
        // Over is twice Worn and goes to the linen, leather and chitin capes and boots, which
        // keeps them clear of the shirts and trousers beneath at Worn.
        const float Worn = 0.008f;
        const float Over = 0.016f;
        var skin = Outfit.Tan;
        outfit
            .As("Head")
            .Head(skin)
            .As("Hair")
            .Hair(Soil)
            .As("Body")
            .Torso(skin)
            .As("Arms")
            .Sleeves(skin, skin)
            .As("Hands")
            .Fists(skin);
        outfit.As("Legs").Trousers(skin, skin).As("Foots").Boots(skin, 0.02f).As("Gloves", Worn).Fists(Leather);
        outfit
            .As("CourierShirt", Worn)
            .Torso(Teal)
            .Sleeves(Teal, skin)
            .Bandolier(Leather)
            .As("CourierTrousers", Worn)
            .Trousers(Driftwood, Leather)
            .As("CourierShoes", Worn)
            .Boots(Soil, 0.1f);

        outfit.As("LinenHat").Hood(Canvas, Teal).As("LinenCape", Over).Cape(Canvas, Teal, Brass, Rope.Shade(0.8f));
        outfit.As("LinenPants", Worn).Trousers(Rope, Teal).As("LinenBoots", Over).Wraps(Canvas, Teal);
        // LeatherCape, like ChitinCape, brings its own torso and sleeves, so it covers the
        // courier's shirt; LinenCape is a cape alone.
        outfit
            .As("LeatherHat")
            .BrimmedHat(Leather, Soil)
            .As("LeatherCape", Over)
            .Torso(Leather)
            .Sleeves(Leather, Soil)
            .Mantle(Soil, Brass)
            .Skirt(Leather, Soil, 0.3f);
        outfit
            .As("LeatherPants", Worn)
            .Trousers(DarkTimber, Soil)
            .KneePatches(Leather)
            .As("LeatherBoots", Over)
            .Boots(Leather, 0.32f);
        outfit
            .As("ChitinHat")
            .Helmet(Outfit.Chitin, Bone)
            .As("ChitinCape", Over)
            .Torso(Coal)
            .Sleeves(Coal, Outfit.Chitin)
            .Plates(Outfit.Chitin, Bone);
        outfit
            .As("ChitinPants", Worn)
            .Trousers(Coal, Teal)
            .Skirt(Outfit.Chitin, Teal, 0.24f)
            .As("ChitinBoots", Over)
            .Boots(Outfit.Chitin, 0.38f)
            .HeelSpikes(Bone);
    }
}
