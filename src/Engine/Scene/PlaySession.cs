using DongXanh.Engine.Storage;

namespace DongXanh.Engine;

/// <summary>
/// One play over a save. A save that turns out damaged while the game runs (the start-up rewrite is
/// where that shows) is set aside and the game starts again on a fresh farm, as a damaged save found
/// at open is; every other failure passes to the host. Changes that wait for another program to let
/// go of the save are tried again after every frame, and once more at quit.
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
        store.News += Tell;
    }

    /// <summary>The save in use now.</summary>
    public SqlitePreferenceStore Store { get; private set; }

    /// <summary>The game running now.</summary>
    public Runtime Runtime { get; private set; }

    /// <summary>
    /// Runs one frame, then tries the waiting changes again; a save found damaged during it is set aside
    /// and a fresh game started. Throws SaveInUseException once changes have waited too long.
    /// </summary>
    public void Frame(float realDelta)
    {
        try
        {
            Runtime.Frame(realDelta);
            Store.RetryWaiting();
        }
        catch (SaveDamagedException e)
        {
            var log = Runtime.Log;
            log.Write("save: " + e.Message);
            Store.News -= Tell;
            Store = Store.SetAsideAndStartFresh(e, log.Write);
            Store.News += Tell;
            Runtime = _launch(Store);
        }
    }

    /// <summary>After the game quit: waits for changes still waiting, or throws SaveInUseException when they cannot be written.</summary>
    public void Finish()
    {
        if (Store.WritesWaiting) Runtime.Log.Write("save: waiting for another program to let go of the save before closing");
        Store.FinishWrites();
    }

    /// <summary>Closes the save.</summary>
    public void Dispose() => Store.Dispose();

    private void Tell(SaveNews news) => Runtime.Log.Write(news.Detail);
}
