namespace Ostrel.Engine.Tests.Core;

public sealed class TablesTests
{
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

    private sealed class Raft
    {
        public string Name { get; set; } = "";
        public int Floors { get; set; }
        public float Speed { get; set; }
        public Vector3 Mast { get; set; }
        public Color Sail { get; set; }
    }
}
