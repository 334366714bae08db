using System.Runtime.ExceptionServices;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Two pieces of start-up work that do not touch each other, done at once: one on a worker thread,
/// the other on the calling thread (a window must open on the main thread). Returns once both are
/// over. The worker's failure comes first: the front's work is then disposed and the failure thrown as
/// it was. The front's failure is handed back beside the worker's result, so the caller can still
/// close or report what the worker made.
/// </summary>
internal static class SideBySide
{
    public static (TBack Back, TFront? Front, ExceptionDispatchInfo? FrontFailed) Run<TBack, TFront>(Func<TBack> back, Func<TFront> front)
        where TFront : class, IDisposable
    {
        var working = Task.Run(back);
        TFront? made = null;
        ExceptionDispatchInfo? failed = null;
        try
        {
            made = front();
        }
        catch (Exception e)
        {
            failed = ExceptionDispatchInfo.Capture(e);
        }
        try
        {
            return (working.GetAwaiter().GetResult(), made, failed);
        }
        catch
        {
            made?.Dispose();
            throw;
        }
    }
}
