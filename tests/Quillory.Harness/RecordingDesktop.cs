namespace Quillory.Harness;

/// <summary>Stands for the desktop and its sound device, and notes what the game asks of them.</summary>
public sealed class RecordingDesktop : ISystemShell, IAudioDevice
{
    public string Clipboard { get; private set; } = "";

    public List<Uri> Opened { get; } = [];

    public bool CanOpen { get; set; } = true;

    public List<(string Title, string Text)> Notifications { get; } = [];

    /// <summary>The names of the clips that were started, in order.</summary>
    public List<string> Sounds { get; } = [];

    void ISystemShell.CopyText(string text) => Clipboard = text;

    bool ISystemShell.Open(Uri address)
    {
        if (CanOpen)
            Opened.Add(address);
        return CanOpen;
    }

    bool ISystemShell.Notify(string title, string text)
    {
        Notifications.Add((title, text));
        return true;
    }

    IVoice? IAudioDevice.CreateVoice(AudioClip clip, bool loop)
    {
        Sounds.Add(clip.Name);
        return null;
    }
}
