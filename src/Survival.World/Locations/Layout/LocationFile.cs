namespace Survival.Locations;

/// <summary>One location as its file in content/locations describes it. The land under it is <see cref="Landscapes"/>'.</summary>
public sealed class LocationFile
{
    /// <summary>Walkers are turned back this far from the centre; a raft that flies on leaves the location.</summary>
    public float Radius = 100;

    /// <summary>The loop that is heard everywhere in the location.</summary>
    public string Ambience = "ambience_wind";
    public List<PlacedThing> Things = [];

    public static IEnumerable<string> Uids =>
        ContentFiles.List("locations", "Loc_*.yaml").Select(path => Path.GetFileNameWithoutExtension(path));

    public static LocationFile Read(string uid) =>
        Tables.Read<LocationFile>(Path.Combine(ContentFiles.Root, "locations", $"{uid}.yaml")) ?? new();

    /// <summary>Every thing at its own place. Saves know things by position, so a row always scatters the same way.</summary>
    public List<PlacedThing> Scatter()
    {
        const int Tries = 40;
        const float Spacing = 1.4f;
        var placed = Things.FindAll(thing => thing.Spread == 0);
        foreach (var row in Things.Where(thing => thing.Spread > 0))
        {
            var random = new Random(
                (int)(row.At.X * 7919 + row.At.Y * 104729) + (row.Kind + row.Uid).Sum(letter => letter)
            );
            for (int made = 0, tries = 0; made < row.Count && tries < row.Count * Tries; tries++)
            {
                var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
                var thing = row with
                {
                    At = row.At + new Vector2(sin, cos) * row.Spread * MathF.Sqrt(random.NextSingle()),
                    Yaw = random.Next(360),
                };
                if (placed.Exists(other => other.DistanceTo(thing.At) < LocationKinds.RoomOf(other) + Spacing))
                    continue;
                placed.Add(thing);
                made++;
            }
        }
        return placed;
    }
}

/// <summary>One row of a location file. Which fields count depends on its <see cref="Kind"/>; see <see cref="LocationKinds"/>.</summary>
public sealed record PlacedThing
{
    public string Kind = "";

    /// <summary>The table row, building or spot that it stands for.</summary>
    public string Uid = "";
    public string Model = "";

    /// <summary>x and z; it stands on the ground there, raised by <see cref="Lift"/>.</summary>
    public Vector2 At;
    public float Lift;

    /// <summary>Degrees clockwise from +z.</summary>
    public float Yaw;
    public float Scale = 1;

    /// <summary>The radius of a zone, or how far in front of a building its zone lies.</summary>
    public float Size;

    /// <summary>With a spread, this many are scattered within that radius.</summary>
    public int Count = 1;
    public float Spread;

    /// <summary>The far end of a fence.</summary>
    public Vector2? To;

    /// <summary>The level of the base whose opening removes this fence or frees this heap.</summary>
    public int? Level;
    public List<Vector2> Route = [];
    public string Quest = "";
    public bool Constant;
    public bool Solid = true;

    public float DistanceTo(Vector2 point)
    {
        var along = (To ?? At) - At;
        return Vector2.Distance(
            point,
            along == default
                ? At
                : At + along * Math.Clamp(Vector2.Dot(point - At, along) / along.LengthSquared(), 0, 1)
        );
    }
}
