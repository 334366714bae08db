using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Xml.Linq;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Shards;

/// <summary>
/// Holds each shard of the game tests to the table in Game.Tests.props: every class runs in the one shard
/// its file is given to, and every shard is a project both solutions run. This is the one class that every
/// shard compiles and runs.
/// </summary>
public sealed class ShardTests
{
    private const string GameTests = "tests/Game.Tests/";
    private static readonly Assembly s_tests = typeof(ShardTests).Assembly;
    private static readonly string s_shard = Metadata("GameTestShard").Single();

    /// <summary>The table, file (from the game tests' folder) to shard.</summary>
    private static readonly Dictionary<string, string> s_table = Metadata("GameTestFile")
        .Select(row => row.Split('='))
        .ToDictionary(row => row[0].Replace('\\', '/'), row => row[1]);

    [Fact]
    public void Every_test_class_here_comes_from_a_file_the_table_gives_this_shard()
    {
        var classes = TestClassFiles();
        var strays = classes
            .Where(c => s_table.GetValueOrDefault(c.File) != s_shard)
            .Select(c => $"{c.Class.FullName} ({c.File}) runs in {s_shard}, but the table gives that file to "
                + (s_table.GetValueOrDefault(c.File) ?? "no shard: a file that holds tests is named *Tests.cs, or every shard runs it"))
            .ToList();

        Assert.NotEmpty(classes);
        Assert.True(strays.Count == 0, string.Join(Environment.NewLine, strays));
    }

    [Fact]
    public void Every_shard_in_the_table_is_a_project_both_solutions_run()
    {
        var folder = Path.Combine(Repository.Root, GameTests);
        var projects = Directory.GetDirectories(Path.Combine(folder, "Shards"))
            .Select(dir => Path.Combine(dir, Path.GetFileName(dir) + ".csproj"))
            .Where(File.Exists)
            .Select(Path.GetFullPath)
            .ToList();

        var unbuilt = s_table.Values.Distinct().Except(projects.Select(Path.GetFileNameWithoutExtension)).ToList();
        Assert.True(unbuilt.Count == 0, "no project under Shards/ for " + string.Join(", ", unbuilt));
        foreach (var solution in new[] { Path.Combine(Repository.Root, "DongXanh.slnx"), Path.Combine(folder, "Game.Tests.slnx") })
        {
            var unrun = projects.Except(Projects(solution)).ToList();
            Assert.True(unrun.Count == 0, Path.GetFileName(solution) + " does not run " + string.Join(", ", unrun));
        }
    }

    private static IEnumerable<string> Metadata(string key) => s_tests.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(a => a.Key == key)
        .Select(a => a.Value ?? "");

    /// <summary>Each class xunit runs here (this one aside) with each file its own code was compiled from.</summary>
    private static List<(Type Class, string File)> TestClassFiles()
    {
        using var file = File.OpenRead(Path.ChangeExtension(s_tests.Location, ".pdb"));
        using var provider = MetadataReaderProvider.FromPortablePdbStream(file);
        var pdb = provider.GetMetadataReader();
        return [.. s_tests.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && t != typeof(ShardTests)
                && t.GetMethods().Any(m => m.IsDefined(typeof(FactAttribute), inherit: true)))
            .SelectMany(t => SourceFiles(pdb, t).DefaultIfEmpty("(no source)").Select(f => (t, f)))];
    }

    /// <summary>
    /// The files of the class's own methods, its lambdas and state machines included; code a generator wrote
    /// for the class (a regex, say) is filed under the shard's own folder, and is no file of the table's.
    /// </summary>
    private static IEnumerable<string> SourceFiles(MetadataReader pdb, Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        return AndNested(type)
            .SelectMany(t => t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            .SelectMany(m => pdb.GetMethodDebugInformation(MetadataTokens.MethodDefinitionHandle(m.MetadataToken)).GetSequencePoints())
            .Select(p => p.Document)
            .Distinct()
            .Select(doc => FromGameTests(pdb.GetString(pdb.GetDocument(doc).Name)))
            .Where(file => !file.StartsWith("Shards/", StringComparison.Ordinal))
            .Distinct();
    }

    private static IEnumerable<Type> AndNested(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(AndNested).Prepend(type);

    private static string FromGameTests(string path)
    {
        path = path.Replace('\\', '/');
        var at = path.LastIndexOf('/' + GameTests, StringComparison.Ordinal);
        return at < 0 ? path : path[(at + GameTests.Length + 1)..];
    }

    private static IEnumerable<string> Projects(string solution) => XDocument.Load(solution).Descendants("Project")
        .Select(p => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(solution)!, (string)p.Attribute("Path")!)));
}
