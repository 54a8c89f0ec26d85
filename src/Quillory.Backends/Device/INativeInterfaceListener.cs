namespace Quillory.Backends;

/// <summary>Receives the answers of a device plug-in, on any thread.</summary>
public interface INativeInterfaceListener
{
    void alertButtonClicked(string buttonLabel);

    void alertButtonCanceled();

    void showShareClosed(bool isCanceled);

    void takePhotoCanceled();

    void takePhotoSucceeded(string filePath);

    void selectAlbumCanceled();

    void selectAlbumSucceeded(string filePath);

    void OnPermissionGranted(int granted);

    void debuggerAssert(bool condition, string message);
}
