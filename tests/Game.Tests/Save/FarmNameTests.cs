using DongXanh.Game.Save;

namespace DongXanh.Game.Tests.Save;

public sealed class FarmNameTests
{
    // Each kind reads a name its own way; one parser serves them all.
    [Theory]
    // The restorers: only the part before the first "/" counts; a name without one keeps the previous id.
    [InlineData("3/0/Cà chua", 9, ShortName.NotRead, null, 3)]
    [InlineData("", 4, ShortName.NotRead, null, 4)]
    [InlineData("7", 4, ShortName.NotRead, null, 4)]
    [InlineData("x/1/Cà chua", 4, ShortName.NotRead, null, 4)]
    // A fresh crop: a name of at most 2 characters is the picker number, id + 1.
    [InlineData("1", 0, ShortName.PickerNumber, null, 0)]
    [InlineData("13", 0, ShortName.PickerNumber, null, 12)]
    [InlineData("12/5/Hướng dương", 0, ShortName.PickerNumber, null, 12)]
    [InlineData("abc", 6, ShortName.PickerNumber, null, 6)]
    // A preview of a tree, decoration, pen or animal: a short name is the id itself.
    [InlineData("4", 0, ShortName.CatalogId, null, 4)]
    [InlineData("4/2/Cây táo", 0, ShortName.CatalogId, null, 4)]
    // A pen or animal: 3 or more characters without "/" read as 0.
    [InlineData("abc", 6, ShortName.CatalogId, 0, 0)]
    [InlineData("12", 6, ShortName.CatalogId, 0, 12)]
    public void Catalog_id_of_a_name(string name, int current, ShortName shortName, int? bareLongName, int expected)
        => Assert.Equal(expected, FarmName.IdOf(name, current, shortName, bareLongName));

    [Fact]
    public void A_registered_name_reads_back_its_id() => Assert.Equal(4, FarmName.IdOf(FarmName.Of(4, 2, "Cây táo"), 0));

    [Theory]
    [InlineData("3/0/Cà chua", 3, 0, "Cà chua", true)]
    [InlineData("12/10045/Hướng dương", 12, 10045, "Hướng dương", true)]
    [InlineData("-1/2147483647/", -1, int.MaxValue, "", true)]
    [InlineData("3/0/Cà chua", 3, 1, "Cà chua", false)]
    [InlineData("3/0/Cà chua", 13, 0, "Cà chua", false)]
    [InlineData("3/0/Cà chua ", 3, 0, "Cà chua", false)]
    [InlineData("3/0/Cà", 3, 0, "Cà chua", false)]
    [InlineData("03/0/Cà chua", 3, 0, "Cà chua", false)]
    [InlineData("", 3, 0, "", false)]
    public void A_name_is_found_to_read_as_written_exactly_when_it_equals_the_written_name(string name, int id, int index, string display, bool same)
    {
        Assert.Equal(same, FarmName.Of(id, index, display) == name);
        Assert.Equal(same, FarmName.IsOf(name, id, index, display));
    }
}
