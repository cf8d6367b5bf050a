/*
 * Checks how Tables.Parse fills objects from YAML text and how it reports faults. The text is
 * passed in directly and the file name serves only for the message, which must begin with that
 * name and the line at fault. The private classes at the end are the shapes the tables are read
 * into.
 */
namespace Ostrel.Engine.Tests.Core;

public sealed class TablesTests
{
    /// <summary>
    /// The number is the line that must be blamed, counted from one. The cases cover a wrong word,
    /// an unclosed list, a stray indent, a number too large for an int, a list for a single value,
    /// and bad vector and colour values.
    /// </summary>
    [Theory]
    [InlineData("Name: Raft\nFloors: 4\nSpeed: fast\n", 3)]
    [InlineData("Name: Raft\nFloors: [4\n", 2)]
    [InlineData("Name: Raft\n  Floors: 4\n", 2)]
    [InlineData("Name: Raft\nFloors: 99999999999\n", 2)]
    [InlineData("Name: Raft\nFloors: [1, 2]\n", 2)]
    [InlineData("Name: Raft\nFloors: 1\nMast: [1, high, 3]\n", 3)]
    [InlineData("Name: Raft\nFloors: 1\nSail: plain\n", 3)]
    public void A_fault_in_a_table_names_its_file_and_line(string yaml, int line) =>
        Assert.StartsWith(
            $"Raft.yaml, line {line}:",
            Assert.Throws<InvalidDataException>(() => Tables.Parse<Raft>(yaml, "Raft.yaml")).Message
        );

    [Fact]
    public void A_stored_private_field_is_read_under_its_name_and_a_member_made_from_it_cannot_be_named()
    {
        // The key is the field's name without its underscore and with a capital: _wood is read
        // from Wood.
        var hull = Tables.Parse<Hull>("Wood: teak\n", "Hull.yaml")!;

        Assert.Equal(("teak", ""), (hull.Stored, hull.Made));
        Assert.StartsWith(
            "Hull.yaml, line 1:",
            Assert.Throws<InvalidDataException>(() => Tables.Parse<Hull>("Made: oak\n", "Hull.yaml")).Message
        );
    }

    [Fact]
    public void A_fault_in_a_table_read_while_another_is_made_names_its_own_file()
    {
        // Making the Fleet parses a Raft whose Floors is not a number. The inner error must come
        // through as it is, not relabelled with Fleet.yaml.
        var error = Assert.Throws<InvalidDataException>(() => Tables.Parse<Fleet>("Flag: blue\n", "Fleet.yaml"));

        Assert.StartsWith("Raft.yaml, line 2:", error.Message);
    }

    private sealed class Fleet
    {
        public string Flag { get; set; } = "";

        // Reads another table as it is made, as a table that looks up the items does.
        public Raft? First { get; } = Tables.Parse<Raft>("Name: Raft\nFloors: many\n", "Raft.yaml");
    }

    private sealed class Hull
    {
        [Stored]
        private readonly string _wood = "";

        /// <summary>
        /// Naming this member in a table is a fault, even though it has a public setter.
        /// </summary>
        [NotStored]
        public string Made { get; set; } = "";

        public string Stored => _wood;
    }

    private sealed class Raft
    {
        public string Name { get; set; } = "";
        public int Floors { get; set; }
        public float Speed { get; set; }
        public Vector3 Mast { get; set; }
        public Color Sail { get; set; }
    }
}
