namespace DongXanh.Engine.Tests.Fixture;

/// <summary>The handler calls of a test, in the order they happened, shared by every probe of the scene.</summary>
internal sealed class Journal
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();
}
