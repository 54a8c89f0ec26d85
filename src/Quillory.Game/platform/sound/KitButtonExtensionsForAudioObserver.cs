using Corvelle;

public static class KitButtonExtensionsForAudioObserver
{
    /// <summary>Gives the button an observed audio source, and this pressed sound unless it has one.</summary>
    public static AudioObserver RegisterAudioObserver(this KitButton button, AudioClip? buttonPressedSound = null)
    {
        button.buttonPressedSound ??= buttonPressedSound;
        return button.Object.GetOrCreateComponent<AudioSource>().RegisterAudioObserver();
    }
}
