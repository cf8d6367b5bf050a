/*
 * Checks what floors are said to hide from an eye or a light. Floors turns a small text picture
 * into a CoveredPlan and its list of floors; the plan's MarginAround gives the number an Underside
 * needs, and its DeckUnder gives the deck below an eye. Two tests scatter eyes with a seeded
 * Random and, wherever something is called hidden, draw the line of sight and look for floor where
 * it crosses the floors' height. The others use small tables of cases whose answers can be worked
 * out by hand.
 */
using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class UndersidesTests
{
    /// <summary>
    /// The length of a floor's edge. In a picture with an odd number of cells each way the middle
    /// floor spans -1 to 1, and each full ring of floors round it adds 2 to the margin.
    /// </summary>
    private const float Side = 2;

    /// <summary>Square floors side by side at height 0, one for each cell marked in the rows; the middle of the picture at 0.</summary>
    private static (CoveredPlan Plan, List<Cover> Floors) Floors(params string[] rows)
    {
        var plan = new CoveredPlan();
        var floors = new List<Cover>();
        for (var row = 0; row < rows.Length; row++)
        for (var column = 0; column < rows[row].Length; column++)
        {
            if (rows[row][column] != '#')
                continue;
            // Half the picture's size is taken off so that its middle falls on 0. In a three by
            // three picture the floor in column 1 of row 1 starts at (1 - 1.5) * 2 = -1 on both
            // axes and ends at 1.
            var corner = new Vector2(column - rows[row].Length / 2f, row - rows.Length / 2f) * Side;
            var floor = new Cover(corner, corner + new Vector2(Side), 0);
            plan.Add(floor);
            floors.Add(floor);
        }
        return (plan, floors);
    }

    [Fact]
    public void The_margin_is_how_far_the_floors_reach_all_round_at_that_height()
    {
        // The rectangle of the middle floor. Five by five floors reach from -5 to 5, which leaves
        // 4 beyond it; with one corner floor gone the outer ring no longer counts and 2 is left.
        var middle = (Min: new Vector2(-1), Max: new Vector2(1));
        (string[] Rows, float Height, float Margin)[] cases =
        [
            (["#####", "#####", "#####", "#####", "#####"], 0, 4),
            (["###", "###", "###"], 0, 2),
            (["#####", "#####", "#####", "#####", "####."], 0, 2),
            (["###", "###", "##."], 0, 0),
            (["...", ".#.", "..."], 0, 0),
            // Floors at another height do not hide what lies under these.
            (["###", "###", "###"], 0.5f, 0),
        ];
        foreach (var (rows, height, margin) in cases)
            Assert.Equal(margin, Floors(rows).Plan.MarginAround(middle.Min, middle.Max, height));

        // A floor taken away leaves its neighbours' cells covered; one added twice and taken away once still counts.
        var (plan, floors) = Floors("###", "###", "###");
        // Floors are counted, not just marked: the middle one is in the plan twice after the Add,
        // so a single Remove must leave it covered. Taking out the last corner floor then breaks
        // the one ring there is.
        var version = plan.Version;
        plan.Add(floors[4]);
        plan.Remove(floors[4]);
        Assert.Equal(2, plan.MarginAround(middle.Min, middle.Max, 0));
        plan.Remove(floors[8]);
        Assert.Equal(0, plan.MarginAround(middle.Min, middle.Max, 0));
        Assert.NotEqual(version, plan.Version);
        // A floor added and taken away leaves nothing behind.
        var lone = new CoveredPlan();
        lone.Add(floors[0]);
        // The point is the middle of the floor, 1 above it. After the removal the same question
        // must give null.
        Assert.NotNull(lone.DeckUnder(new(floors[0].Min.X + 1, 1, floors[0].Min.Y + 1)));
        lone.Remove(floors[0]);
        Assert.True(lone.IsEmpty);
        Assert.Null(lone.DeckUnder(new(floors[0].Min.X + 1, 1, floors[0].Min.Y + 1)));
        // A floor off the cells covers only the cells wholly within it.
        var shifted = new CoveredPlan();
        // The covered cells reach from -1 to 1 and not to 1.25, as the strip along the rim holds
        // no whole cell. So nothing is left beyond -1 to 1, and 0.5 rather than 0.75 is left
        // beyond -0.5 to 0.5.
        shifted.Add(new Cover(new(-1.25f), new(1.25f), 0));
        Assert.Equal(0, shifted.MarginAround(new(-1), new(1), 0));
        Assert.Equal(0.5f, shifted.MarginAround(new(-0.5f), new(0.5f), 0));
    }

    [Fact]
    public void What_it_calls_hidden_is_behind_the_floors_on_every_line_of_sight()
    {
        // The middle of five by five floors, with things reaching 0.3 under them; and a raft's edge, with none beyond.
        var (plan, floors) = Floors("#####", "#####", "#####", "#####", "#####");
        // Two by two floors span -2 to 2. The rectangle tried on them is the corner floor from -2
        // to 0, which has no floor beyond two of its sides, so its margin is 0.
        var edge = Floors("##", "##");
        (CoveredPlan Plan, List<Cover> Floors, Vector2 Min, Vector2 Max)[] cases =
        [
            (plan, floors, new(-1), new(1)),
            (plan, floors, new(-1, 1), new(1, 3)),
            (edge.Plan, edge.Floors, new(-2), new(0)),
        ];
        var dice = new Random(5);
        var hidden = 0;
        foreach (var (covered, under, min, max) in cases)
        {
            var underside = new Underside(min, max, 0, 0.3f, covered.MarginAround(min, max, 0));
            for (var i = 0; i < 3000; i++)
            {
                // Eyes lie up to 40 away along x and z. About half of them stay between -1 and 2
                // in height, where grazing lines of sight and eyes below the floors are common;
                // the others go up to 29.
                var eye = new Vector3(
                    dice.NextSingle() * 80 - 40,
                    dice.NextSingle() * (dice.Next(2) == 0 ? 3 : 30) - 1,
                    dice.NextSingle() * 80 - 40
                );
                if (!underside.HiddenFrom(eye))
                    continue;
                hidden++;
                // An eye at or below the floors' height must not be told that things are hidden.
                // This also keeps the division below from zero, since the points lie at height 0
                // or lower.
                Assert.True(eye.Y > 0, $"{eye}");
                // Points are tried at the floors' height, halfway down and at the full 0.3, at the
                // four corners of the rectangle and one place inside. A corner at full depth is
                // where a line of sight strays furthest out of the rectangle.
                foreach (var share in (ReadOnlySpan<float>)[0, 0.5f, 1])
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0, 0), (0, 1), (1, 0), (1, 1), (0.3f, 0.7f)])
                {
                    var point = new Vector3(min.X + (max.X - min.X) * x, -0.3f * share, min.Y + (max.Y - min.Y) * z);
                    // The share of the way to the eye at which the height is 0: from -0.3 up to an
                    // eye at 1.7 it is 0.3 / 2 = 0.15. A point at height 0 is its own crossing.
                    var crossing = point + (eye - point) * (-point.Y / (eye.Y - point.Y));
                    // Each floor is widened by 0.0001 to absorb rounding, because a crossing may
                    // fall right on a seam or an edge.
                    Assert.True(
                        under.Exists(floor =>
                            crossing.X >= floor.Min.X - 1e-4f
                            && crossing.X <= floor.Max.X + 1e-4f
                            && crossing.Z >= floor.Min.Y - 1e-4f
                            && crossing.Z <= floor.Max.Y + 1e-4f
                        ),
                        $"{point} from {eye} crosses the floors' height at {crossing}, where there is none"
                    );
                }
            }
        }
        // The test would say nothing if it never hid anything; from the deck, most of the middle is hidden.
        Assert.InRange(hidden, 1000, 6000);
        // The margin here is 4. Seen from (0.5, 1.7, 3), a line from the edge nearest the eye, 2
        // away and 0.3 down, passes 2 * 0.3 / 2 = 0.3 beyond the rectangle, well within the
        // margin. From (30, 0.2, 0) it passes 29 * 0.3 / 0.5 = 17.4 beyond, so the underside may
        // show past the rim.
        var middle = new Underside(new(-1), new(1), 0, 0.3f, plan.MarginAround(new(-1), new(1), 0));
        Assert.True(middle.HiddenFrom(new(0.5f, 1.7f, 3)));
        Assert.False(middle.HiddenFrom(new(0.5f, -0.1f, 3)));
        Assert.False(middle.HiddenFrom(new(30, 0.2f, 0)));
        // Without a margin the answer is no even from straight overhead, so hiding rests on floors
        // beyond the rectangle and not just on the one above.
        Assert.False((middle with { Margin = 0 }).HiddenFrom(new(0, 5, 0)));
    }

    [Fact]
    public void A_sun_high_enough_above_the_floors_sees_nothing_under_them()
    {
        // With things reaching 0.25 down and a margin of 2, light may run 2 / 0.25 = 8 sideways
        // for each 1 of height: 7.9 gives a shift of 1.975 and 8.1 gives 2.025. In the last case
        // the light comes from below.
        var underside = new Underside(new(-1), new(1), 0, 0.25f, 2);
        (Vector3 TowardsLight, bool Hidden)[] cases =
        [
            (Vector3.UnitY, true),
            // 0.25 under the floors, the shadow's line runs 2 sideways at a slope of one in eight.
            (Vector3.Normalize(new(7.9f, 1, 0)), true),
            (Vector3.Normalize(new(8.1f, 1, 0)), false),
            (Vector3.Normalize(new(1, -1, 0)), false),
        ];
        foreach (var (towards, hidden) in cases)
            Assert.Equal(hidden, underside.HiddenFromLight(towards));
    }

    [Fact]
    public void A_face_counts_as_under_the_floor_only_when_all_of_it_is()
    {
        var floor = new Cover(new(-1), new(1), -0.04f);
        // The highest corner, at -0.05, is still below the floor's -0.04. Two corners stand right
        // on the cover's edge and count as within it.
        Assert.True(floor.Hides(new(0, -0.2f, 0), new(1, -0.1f, 0), new(0, -0.05f, 1)));
        Assert.False(floor.Hides(new(0, -0.2f, 0), new(1, -0.1f, 0), new(0, -0.035f, 1)));
        // A face level with the floor is not under it.
        Assert.False(floor.Hides(new(0, -0.04f, 0), new(1, -0.04f, 0), new(0, -0.04f, 1)));
    }

    [Fact]
    public void The_deck_under_the_eye_is_covered_and_grows_until_no_side_can()
    {
        // An L of floors, with a hole, and a floor higher up at one end.
        var (plan, _) = Floors("#####.", "#.###.", "######", "######");
        // This floor lies over part of the lower ones, so the eye's height decides there: from 4
        // the deck is at 2, from 1 it is at 0. The cases without a deck are an eye below the
        // floors, one over the hole and one past the picture's edge.
        plan.Add(new Cover(new(2, 0), new(4, 2), 2));
        (Vector3 Eye, float? Height)[] cases =
        [
            (new(-3, 1.7f, 1), 0),
            (new(3, 4, 1), 2),
            (new(3, 1, 1), 0),
            (new(-3, -1, 1), null),
            (new(-3, 1.7f, -1), null),
            (new(20, 1.7f, 0), null),
        ];
        foreach (var (eye, height) in cases)
        {
            var deck = plan.DeckUnder(eye);
            Assert.Equal(height is null, deck is null);
            if (deck is not { } found)
                continue;
            Assert.Equal(height!.Value, found.Height, 0.01f);
            Assert.InRange(eye.X, found.Min.X, found.Max.X);
            Assert.InRange(eye.Z, found.Min.Y, found.Max.Y);
            // Grown draws the rectangle in by 0.5 on each side before it asks, because
            // MarginAround measures the floors beyond the rectangle it is given; a margin above 0
            // then means that the rectangle itself is covered.
            Assert.Equal(1, Grown(plan, found.Min, found.Max, found.Height));
            // Each side stops at a cell that is not covered.
            foreach (
                var (min, max) in (ReadOnlySpan<(Vector2, Vector2)>)
                    [
                        (found.Min - new Vector2(CoveredPlan.Cell, 0), found.Max),
                        (found.Min, found.Max + new Vector2(CoveredPlan.Cell, 0)),
                        (found.Min - new Vector2(0, CoveredPlan.Cell), found.Max),
                        (found.Min, found.Max + new Vector2(0, CoveredPlan.Cell)),
                    ]
            )
                Assert.Equal(0, Grown(plan, min, max, found.Height));
        }
    }

    /// <summary>1 when the floors at that height cover the whole rectangle.</summary>
    private static int Grown(CoveredPlan plan, Vector2 min, Vector2 max, float height) =>
        plan.MarginAround(min + new Vector2(0.5f), max - new Vector2(0.5f), height) > 0 ? 1 : 0;

    [Fact]
    public void What_the_deck_hides_is_behind_it_on_every_line_of_sight()
    {
        var deck = new Deck(new(-10, -6), new(10, 6), 0);
        var dice = new Random(9);
        var hidden = 0;
        for (var i = 0; i < 4000; i++)
        {
            // The eye stays within the deck's outline, at least 2 in from the ends along x and 1
            // along z. Heights run from -0.5 to 2.5, so some eyes lie below the deck.
            var eye = new Vector3(dice.NextSingle() * 16 - 8, dice.NextSingle() * 3 - 0.5f, dice.NextSingle() * 10 - 5);
            var center = new Vector3(
                dice.NextSingle() * 400 - 200,
                -dice.NextSingle() * 60,
                dice.NextSingle() * 400 - 200
            );
            var size = new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) * 30;
            Span<Vector3> corners = stackalloc Vector3[8];
            // The three bits of k pick the signs of x, y and z: 5 is binary 101 and gives (1, -1,
            // 1), the corner with the high x and z and the low y.
            for (var k = 0; k < 8; k++)
                corners[k] = center + size / 2 * new Vector3((k & 1) * 2 - 1, (k & 2) - 1, (k & 4) / 2f - 1);
            if (!deck.Hides(eye, corners))
                continue;
            hidden++;
            // Hides is given the corners alone, so points within the box are drawn to check that
            // its answer holds for the inside too.
            for (var k = 0; k < 20; k++)
            {
                var point =
                    center
                    + size * new Vector3(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);
                var crossing = point + (eye - point) * (-point.Y / (eye.Y - point.Y));
                Assert.True(
                    point.Y < 0 && crossing.X >= -10 && crossing.X <= 10 && crossing.Z >= -6 && crossing.Z <= 6,
                    $"{point} seen from {eye} past the deck at {crossing}"
                );
            }
        }
        // Out of 4000 draws, the range rules out a deck that hides hardly anything, which would
        // leave the check above untried, and one that hides nearly everything.
        Assert.InRange(hidden, 500, 3000);
    }
}
