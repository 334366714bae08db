/*
 * Runs the shared store contract on SQLite files in a temp folder, tracking each opened store so
 * that Dispose closes them before deleting the folder.
 */
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class SqliteStoreContractTests : PreferenceStoreContract, IDisposable
{
    private readonly TempSaveDir _dir = new();
    private readonly List<SqlitePreferenceStore> _opened = [];

    protected override IPreferenceStore Open()
    {
        var store = _dir.Open();
        _opened.Add(store);
        return store;
    }

    protected override IPreferenceStore Reopen(IPreferenceStore store)
    {
        ((SqlitePreferenceStore)store).Dispose();
        return Open();
    }

    public void Dispose()
    {
        // Reopen has already disposed some of these, so a second Dispose must be harmless.
        foreach (var store in _opened) store.Dispose();
        _dir.Dispose();
    }
}
