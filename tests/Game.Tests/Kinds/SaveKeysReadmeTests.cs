using System.Text.RegularExpressions;
using DongXanh.Game.Kinds;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Kinds;

/// <summary>The README's table of save keys is the kinds' declarations, row for row: a new kind must be written down.</summary>
public sealed partial class SaveKeysReadmeTests
{
    [Fact]
    public void The_readmes_table_of_counters_and_families_is_every_saved_kind_in_start_up_order()
    {
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));
        var format = readme[readme.IndexOf("### Save format", StringComparison.Ordinal)..];
        var rows = Row().Matches(format).Select(m => (m.Groups["counter"].Value, m.Groups["family"].Value)).ToList();
        var declared = FarmKinds.All.Where(k => k.Saved != null).Select(k => (k.Saved!.Counter, k.Saved.Family)).ToList();
        Assert.Equal(declared, rows);
    }

    [GeneratedRegex(@"^\| [^|]+ \| `(?<counter>[^`]+)` \| `(?<family>[^`]+)` \|$", RegexOptions.Multiline)]
    private static partial Regex Row();
}
