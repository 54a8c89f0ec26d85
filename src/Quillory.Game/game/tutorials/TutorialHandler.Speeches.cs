// The timing of a step: the boxes slide in one by one, then the pointing starts, then the button appears.
public sealed partial class TutorialHandler
{
    private const float ClueSeconds = 0.3f;
    private const float FingerSeconds = 0.5f;

    /// <summary>From the lower edge of the last box to the middle of the button.</summary>
    private const float ButtonDrop = 1.5f;

    private static void Place(SceneObject box, float x, float y) => box.At(x, y, Lessons.BoxZ);

    /// <summary>Clears away what the step before has shown.</summary>
    private void Begin(Step step, string answer = "", string? portrait = null)
    {
        StopAllRoutines();
        StopPointing();
        (stat, btnText.Text) = (step, answer);
        if (portrait is not null)
            celebrity.ImageName = portrait;
        btn.SetActive(false);
        celebrityBg.SetActive(false);
    }

    /// <summary>The host speaks first.</summary>
    private IEnumerator CoTutorialProcess(
        string mMsg, string cMsg, bool btnActive, bool fingerActive = false, SceneObject? scaleObj = null) =>
        CoSpeak([(mcBg, mMsg), (celebrityBg, cMsg)], btnActive, fingerActive, scaleObj);

    /// <summary>The opponent speaks first.</summary>
    private IEnumerator CoTutorialProcess2(string cMsg, string mMsg, bool btnActive, SceneObject? scaleObj = null) =>
        CoSpeak([(celebrityBg, cMsg), (mcBg, mMsg)], btnActive, fingerActive: false, scaleObj);

    private IEnumerator CoSpeak(
        (SceneObject Box, string Words)[] speeches, bool btnActive, bool fingerActive, SceneObject? scaleObj)
    {
        foreach (var (box, words) in speeches.Where(speech => speech.Words != ""))
        {
            var speech = box.Require<SpeechBox>();
            speech.Say(words);
            btn.At(0, box.Transform.LocalPosition.Y - Units.FromPixels(speech.Height / 2) - ButtonDrop, Lessons.BoxZ);
            Lessons.SlideIn(box);
            yield return Wait.Seconds(Lessons.SlideSeconds);
        }

        if (scaleObj is not null)
        {
            SetPosZ(scaleObj, ClueLift);
            AnimationLoopScale(scaleObj);
            yield return Wait.Seconds(ClueSeconds);
        }

        if (fingerActive)
        {
            SetBlockAndFinger(pickBlockLetters);
            yield return null;
            ShowFinger();
            yield return Wait.Seconds(FingerSeconds);
        }

        btn.SetActive(btnActive);
    }
}
