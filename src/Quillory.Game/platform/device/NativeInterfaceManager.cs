/*
 * Receives a plug-in's answers through the listener methods and passes each to the delegate
 * property that matches it. The Post overloads read the delegate when the answer arrives and queue
 * it with TaskManager for the main thread. A delegate must therefore be assigned before its answer
 * comes.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

/// <summary>Takes a plug-in's answers on any thread and hands them to its delegates on the main thread.</summary>
public sealed class NativeInterfaceManager : INativeInterfaceListener
{
    public Action<string>? onAlertButtonClicked { get; set; }

    public Action? onAlertButtonCanceled { get; set; }

    public Action<bool>? onShareClosed { get; set; }

    public Action<string>? onTakePhotoSucceeded { get; set; }

    public Action? onTakePhotoCanceled { get; set; }

    public Action<string>? onSelectAlbumSucceeded { get; set; }

    public Action? onSelectAlbumCanceled { get; set; }

    public Action<int>? onPermissionGranted { get; set; }

    public void alertButtonClicked(string buttonLabel) => Post(onAlertButtonClicked, buttonLabel);

    public void alertButtonCanceled() => Post(onAlertButtonCanceled);

    public void showShareClosed(bool isCanceled) => Post(onShareClosed, isCanceled);

    public void takePhotoCanceled() => Post(onTakePhotoCanceled);

    public void takePhotoSucceeded(string filePath) => Post(onTakePhotoSucceeded, filePath);

    public void selectAlbumCanceled() => Post(onSelectAlbumCanceled);

    public void selectAlbumSucceeded(string filePath) => Post(onSelectAlbumSucceeded, filePath);

    public void OnPermissionGranted(int granted) => Post(onPermissionGranted, granted);

    /// <summary>
    /// Runs at once on the calling thread, unlike the answers, which are queued.
    /// </summary>
    public void debuggerAssert(bool condition, string message) => Debugger.Assert(condition, message);

    private static void Post(Action? handler)
    {
        // An answer that arrives while no delegate is set is dropped, not kept for later.
        if (handler is not null)
            TaskManager.ExecuteOnMainThread(handler);
    }

    private static void Post<T>(Action<T>? handler, T answer)
    {
        // The closure holds the delegate and the answer as they were on arrival, so replacing or
        // clearing the property afterwards does not affect a call already queued.
        if (handler is not null)
            TaskManager.ExecuteOnMainThread(() => handler(answer));
    }
}
