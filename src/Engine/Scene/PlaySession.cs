using DongXanh.Engine.Storage;

namespace DongXanh.Engine;

/// <summary>
/// One play over a save. A save that turns out damaged while the game runs (the start-up rewrite is
/// where that shows) is set aside and the game starts again on a fresh farm, as a damaged save found
/// at open is; every other failure passes to the host.
/// </summary>
public sealed class PlaySession : IDisposable
{
    private readonly Func<SqlitePreferenceStore, Runtime> _launch;

    /// <summary>Starts the game on the store; <paramref name="launch"/> builds a runtime over a store, and is called again after a fresh start.</summary>
    public PlaySession(SqlitePreferenceStore store, Func<SqlitePreferenceStore, Runtime> launch)
    {
        _launch = launch;
        Store = store;
        Runtime = launch(store);
    }

    /// <summary>The save in use now.</summary>
    public SqlitePreferenceStore Store { get; private set; }

    /// <summary>The game running now.</summary>
    public Runtime Runtime { get; private set; }

    /// <summary>Runs one frame; a save found damaged during it is set aside and a fresh game started.</summary>
    public void Frame(float realDelta)
    {
        try
        {
            Runtime.Frame(realDelta);
        }
        catch (SaveDamagedException e)
        {
            var log = Runtime.Log;
            log.Write("save: " + e.Message);
            Store = Store.SetAsideAndStartFresh(e, log.Write);
            Runtime = _launch(Store);
        }
    }

    /// <summary>Closes the save.</summary>
    public void Dispose() => Store.Dispose();
}
